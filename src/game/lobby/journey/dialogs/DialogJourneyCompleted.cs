/*
 * Shows the finished journey's title and picture from ManualSetup, and answers its two buttons:
 * both hide the dialog, but continuing runs OnClickContinue first.
 */
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>Congratulates on a whole journey. Its handlers last for one showing.</summary>
public sealed class DialogJourneyCompleted : BaseDialog
{
    internal Button _closeButton = null!, _continueButton = null!;
    internal Image _journeyPicture = null!;
    internal Text _journeyTitleText = null!;

    public event Action? OnHide, OnClickContinue;

    public void ManualSetup(JourneyLevelData journeyLevelData) =>
        (_journeyTitleText.Value, _journeyPicture.Sprite) = (journeyLevelData.title, journeyLevelData.unlockingTheme);

    public override void Hide(bool animation)
    {
        base.Hide(animation);
        // Drops a handler that closing left unrun, so that it cannot fire at a later showing.
        OnClickContinue = null;
        OneShot.Run(ref OnHide);
    }

    protected override void OnCreate()
    {
        _closeButton.Clicked += () =>
        {
            SoundManager.Click();
            Hide(true);
        };
        _continueButton.Clicked += () =>
        {
            // Must come before Hide, which clears the event.
            OneShot.Run(ref OnClickContinue);
            Hide(true);
        };
    }
}
