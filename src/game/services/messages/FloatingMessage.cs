/*
 * Plays one message at a time on a panel that grows past its size, settles, holds and fades, and
 * keeps a separate strip in step with Device.Trouble. Messages come from ShowMessage or from
 * Device.Notice, and both lead to Show. Each stage starts the next when it completes, and each
 * goes through Play, which keeps the running one in _animation. Init must run first, as it sets
 * the shared instance and subscribes to the notices.
 */
using Quillbex.UI;

namespace Quillbex.Services;

/// <summary>Short messages that pop up over everything and fade away, and a strip that stays for as long as a trouble lasts.</summary>
public sealed class FloatingMessage : Component, ILateFrameHook
{
    const float Overshoot = 1.1f, DismissSeconds = 0.3f, NoticeSeconds = 4;
    /// <summary>
    /// Shares of the duration passed to Show. They add up to 1.15, so a notice of 4 seconds grows
    /// for 0.8, settles for 0.2, holds for 1.6 and fades for 2, which is 4.6 in all.
    /// </summary>
    const float GrowShare = 0.2f, SettleShare = 0.05f, HoldShare = 0.4f, FadeShare = 0.5f;

    static FloatingMessage? _instance;

    internal Image panelImage = null!;
    internal OpacityGroup _panelGroup = null!;
    internal Text floatingText = null!;
    internal Vector2 panelPadding;
    internal SceneObject _trouble = null!;
    internal Text _troubleText = null!;
    TweenCase? _animation;
    string? _shownTrouble;

    SceneObject Panel => panelImage.Object;

    public static void ShowMessage(string text, float duration)
    {
        if (_instance.IsAlive())
        {
            _instance.Show(text, duration);
            return;
        }
        Log.Info($"[Floating Message]: {text}");
        Log.Error("[Floating Message]: ShowMessage() method has called, but module isn't initialized! "
            + "Add Floating Message module to Project Init Settings.");
    }

    public void Init()
    {
        _instance = this;
        Panel.Add<Button>().Clicked += OnPanelClick;
        Device.Notice += ShowNotice;
    }

    public void OnPanelClick() => FadeAway(DismissSeconds);

    /// <summary>
    /// Without this, the event would keep the destroyed component reachable and go on calling it.
    /// </summary>
    protected override void OnDestroy() => Device.Notice -= ShowNotice;

    void ILateFrameHook.OnLateFrame()
    {
        // Compares text, so the strip is touched only when the trouble changes. Null means no
        // trouble and hides it.
        if (Device.Trouble == _shownTrouble)
            return;
        _shownTrouble = Device.Trouble;
        (_troubleText.Value, _trouble.IsActive) = (_shownTrouble ?? "", _shownTrouble is not null);
    }

    void ShowNotice(string text) => Show(text, NoticeSeconds);

    void Show(string text, float duration)
    {
        floatingText.Value = text;
        // Hidden until the next frame, when the panel is sized to the new text, so the new words
        // never show in a panel of the old size.
        Panel.IsActive = false;
        Play(Tween.NextFrame(() =>
        {
            (Panel.Size, Panel.Scale, _panelGroup.Alpha, Panel.IsActive) = (floatingText.PreferredSize + panelPadding, 0, 1, true);
            Play(Panel.DOScale(Overshoot, GrowShare * duration).SetEasing(Ease.Type.CircOut).OnComplete(Settle));
        }));

        void Settle() => Play(Panel.DOScale(1, SettleShare * duration).OnComplete(Hold));

        void Hold()
        {
            // With no tween returned, Play is skipped, since Play(null) would kill whatever step
            // is current.
            if (Tween.DelayedCall(HoldShare * duration, () => FadeAway(FadeShare * duration)) is { } pause)
                Play(pause);
        }
    }

    void FadeAway(float seconds) =>
        Play(_panelGroup.DOFade(0, seconds).SetEasing(Ease.Type.CircOut).OnComplete(() => Panel.IsActive = false));

    void Play(TweenCase? step)
    {
        // Killing the earlier step keeps a new message or a click from being overtaken by the rest
        // of the old sequence.
        _animation?.Kill();
        _animation = step;
    }
}
