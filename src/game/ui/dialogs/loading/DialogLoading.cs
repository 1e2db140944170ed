/*
 * Shows a text over hopping tiles and fades them in and out, leaving activation and events to
 * BaseDialog. Show and ShowWithDuration both pass through Appear; the second then starts a timer
 * that ends in Hide.
 */
using Quillbex.Gameplay;

namespace Quillbex.UI;

/// <summary>Covers the screen while something is being prepared, or for the length of a short message.</summary>
public sealed class DialogLoading : BaseDialog
{
    const float FadeInSeconds = 0.35f, FadeOutSeconds = 0.2f;

    internal Text loadingText = null!;
    internal OpacityGroup loadingFrame = null!;
    internal HoppingTiles loadingIcon = null!;

    Motion? _timedHide;

    public void SetText(string text) => loadingText.Value = text;

    public override void Show(bool animation) => Appear("Loading...");

    public void ShowWithDuration(string text, float duration)
    {
        Appear(text);
        // Must follow Appear, which would otherwise kill the new timer.
        HideWithDuration(duration);
    }

    public override void Hide(bool animation)
    {
        Fade(0, FadeOutSeconds);
        base.Hide(animation);
    }

    public void HideWithDuration(float duration)
    {
        _timedHide?.Kill();
        _timedHide = this.After(duration, () => Hide(true));
    }

    /// <summary>
    /// Also covers ways of vanishing that skip Hide, such as DialogManager.Remove, so that the flag
    /// set by Show does not stay on.
    /// </summary>
    protected override void OnDisable() => UIGameplay.SetPlayAnim(false);

    void Appear(string text)
    {
        // An earlier message's time must not cut this showing short.
        _timedHide?.Kill();
        SetText(text);
        loadingIcon.Restart();
        Fade(1, FadeInSeconds);
        base.Show(true);
    }

    void Fade(float alpha, float seconds)
    {
        loadingFrame.KillMotions();
        loadingFrame.FadeTo(alpha, seconds).Unscaled();
    }
}
