/*
 * Shows a banner ad when the card starts. Confirming plays the click, runs the waiting callback
 * through OneShot and only then hides the card.
 */
using Quillbex.Services;

namespace Quillbex.UI;

/// <summary>The rules on one card, after the tutorial's board.</summary>
public sealed class DialogHowToPlaySummary : BaseDialog
{
    internal Button _btnConfirm = null!;

    public Action? OnClickConfirm;

    protected override void OnCreate() => _btnConfirm.Clicked += () =>
    {
        SoundManager.Click();
        OneShot.Run(ref OnClickConfirm);
        Hide(false);
    };

    protected override void OnStart() => AdsManager.ShowBanner();
}
