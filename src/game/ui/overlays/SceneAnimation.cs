/*
 * Shows and hides three independent covers, whose fields its template fills. The spinner simply
 * turns while it is active. The loading page runs its bar for a fixed time, and a hide request
 * either waits for that through _onBarFull or is forced. The splash fades in, runs the caller's
 * action while the screen is covered, then fades out again.
 */
using Quillbex.Foundation;

namespace Quillbex.UI;

/// <summary>
/// Three covers that outlive scene loads: a small spinner, a loading page with a bar, and a splash that comes and goes.
/// </summary>
public sealed class SceneAnimation : VisibleSingleton<SceneAnimation>
{
    const float SecondsPerTurn = 10;

    internal Image _splashImage = null!;
    internal SceneObject? _normalLoading;
    internal SceneObject _normalLoadingIcon = null!;
    internal OpacityGroup _fullscreenLoading = null!;
    internal Image _loadingProgress = null!;
    internal float _fadeDuration = 0.25f;
    internal float _fullscreenLoadingDuration = 2;
    Action? _onSplashInComplete, _onBarFull;
    Motion? _normalLoadingTween, _fullscreenLoadingTween;

    public void ShowNormalLoading()
    {
        if (_normalLoading is null)
            return;
        _normalLoading.IsActive = true;
        // The old turn is stopped first, so repeated calls do not leave two motions turning the
        // same icon.
        _normalLoadingTween?.Kill();
        _normalLoadingTween = _normalLoadingIcon.RotateBy(-360, SecondsPerTurn).Looped();
    }

    public void HideNormalLoading()
    {
        _normalLoading?.IsActive = false;
        _normalLoadingTween?.Kill();
    }

    public void ShowFullScreenLoading()
    {
        (_loadingProgress.FillAmount, _fullscreenLoading.Alpha) = (0, 1);
        _fullscreenLoading.SetVisible(true);
        _fullscreenLoadingTween?.Kill();
        // The bar measures time and not real loading. When it is full, it runs whatever hide
        // requests have queued up.
        _fullscreenLoadingTween = Utils.UpdateValue(_fullscreenLoadingDuration, share => _loadingProgress.FillAmount = share)
            .OnComplete(() => OneShot.Run(ref _onBarFull));
    }

    /// <summary>Unless forced, the bar reaches its end before the page fades.</summary>
    public void HideFullScreenLoading(Action? onComplete = null, bool isForce = false)
    {
        if (isForce)
        {
            _fullscreenLoadingTween?.Kill();
            // Queued fades are dropped together with their onComplete actions; just this call's
            // action runs.
            _onBarFull = null;
            Hide();
        }
        else if (_fullscreenLoadingTween is { IsActive: true })
        {
            // With the default of 2 seconds, a hide asked for 0.5 seconds after the show waits 1.5
            // for the bar and fades for 2, so onComplete runs 3.5 seconds after the request.
            _onBarFull += FadeOut;
        }
        else
        {
            FadeOut();
        }

        void FadeOut() =>
            Utils.UpdateValue(_fullscreenLoadingDuration, share => _fullscreenLoading.Alpha = 1 - share).OnComplete(Hide);

        void Hide()
        {
            _fullscreenLoading.SetVisible(false);
            onComplete?.Invoke();
        }
    }

    /// <summary>The action runs at the moment when the splash hides everything.</summary>
    public void DoSplashAnimation(Action? onInComplete)
    {
        _onSplashInComplete = onInComplete;
        _splashImage.Alpha = 0;
        // The splash goes in front of its siblings and starts transparent, so making it visible
        // causes no flash.
        _splashImage.Object.BringToFront();
        _splashImage.SetVisible(true);
        DoFadeIn().OnComplete(() =>
        {
            Log.Guard(_onSplashInComplete);
            DoFadeOut().OnComplete(() => _splashImage.SetVisible(false));
        });
    }

    /// <summary>
    /// Changes alpha alone; the caller must make the splash visible first.
    /// </summary>
    public Motion DoFadeIn() => _splashImage.FadeTo(1, _fadeDuration);

    public Motion DoFadeOut() => _splashImage.FadeTo(0, _fadeDuration);

    protected override void OnCreate()
    {
        base.OnCreate();
        _splashImage?.SetVisible(false);
        _normalLoading?.IsActive = false;
    }
}
