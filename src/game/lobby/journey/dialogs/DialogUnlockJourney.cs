/*
 * Announces a journey with its picture, text and time limit, and takes the player's answer. Init
 * fills in general texts and ManualSetup the journey's own. Either button lowers the profile's
 * unlockJourneyShowed flag, which JourneyController raises when it announces; leaving hides the
 * dialog, while playing leaves that to the OnClickPlay handler.
 */
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>Announces a journey. Its handlers last for one showing.</summary>
public sealed class DialogUnlockJourney : BaseDialog
{
    const float SampleDays = 1.5f;

    internal Button exitButton = null!, playButton = null!;
    internal Image journeyPicture = null!;
    internal Text journeyTitleText = null!, journeyBodyText = null!, timeRemain = null!;

    public event Action? OnHide, OnClickPlay;

    /// <summary>
    /// Turns the fraction of a day into hours, rounded down: 1.5 gives 1 day and 0.5 × 24 = 12
    /// hours.
    /// </summary>
    public static string ConvertTimeToText(float day) => $"{(int)day} day(s)\t{(int)(day % 1 * TimeSpan.HoursPerDay)} hour(s)";

    public override void Init()
    {
        if (UserProfileData.Ins.currentJourneyEvent == 0)
            (journeyTitleText.Value, journeyBodyText.Value) = ("The Journey Begins!", "Start your very first adventure!");
        timeRemain.Value = ConvertTimeToText(SampleDays);
        base.Init();
    }

    public void ManualSetup(JourneyLevelData journeyLevelData, bool isUnlimitedTime)
    {
        (journeyTitleText.Value, journeyBodyText.Value) = (journeyLevelData.title, journeyLevelData.description);
        journeyPicture.Sprite = journeyLevelData.unlockingTheme;
        timeRemain.Value = isUnlimitedTime
            ? JourneyTopHolderController.TEXT_TIME_REMAIN_UNLIMITED
            : $"{journeyLevelData.durationInDays} day(s) {journeyLevelData.durationInHours} hour(s)";
    }

    public override void Hide(bool animation)
    {
        base.Hide(animation);
        // A play handler that was not used must not survive into the next showing.
        OnClickPlay = null;
        OneShot.Run(ref OnHide);
    }

    protected override void OnCreate()
    {
        exitButton.Clicked += () =>
        {
            SoundManager.Click();
            NoteAnswered();
            Hide(true);
        };
        playButton.Clicked += () =>
        {
            NoteAnswered();
            EventDispatch.Ins?.Dispatch(null, JourneyScopes.SetupJourney, JourneyScopes.OnClickTapMap);
            // The dispatch comes first, so that the map is told to set up before the handler
            // changes tabs.
            OneShot.Run(ref OnClickPlay);
        };
    }

    static void NoteAnswered()
    {
        UserProfileData.Ins.unlockJourneyShowed = false;
        UserProfileData.Ins.MarkDirty();
    }
}
