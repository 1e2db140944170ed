/*
 * Closes a solved daily challenge: Show reports the win, removes the finished game from the day's
 * record and presents its time. The first such win is reported once more under its own event,
 * guarded by a flag in the profile. Continuing passes through the rating question and then the ad
 * call before the lobby loads.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Tolva;

namespace Quillbex.UI;

/// <summary>Follows a solved daily challenge and leads back to the lobby.</summary>
public sealed class DialogWinDailyChallenge : ResultDialog
{
    internal Button continueBtn = null!;

    public override void Show(bool animation)
    {
        var day = PlayedDay.Record;
        var game = day.GameSave!;
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.DC_WIN,
            PlayedDay.Date, new("level_playtime", game.CurrentTime), new("remaining_hearts", game.CurrentHeart), PlayedDay.Level);
        // The local still holds the game, so the figures below can read its time after the record
        // has dropped it.
        day.GameSave = null;
        day.MarkDirty();
        Present(animation, SoundManager.SOUND_WIN_NOTIFICATION, ResultFigures.Daily(game.CurrentTime));

        var profile = UserProfileData.Ins;
        if (!profile.dailyFirstWin)
            return;
        FirebaseAnalyticsController.LogEvent(TrackingDefines.DAILY_FIRST_WIN);
        profile.dailyFirstWin = false;
        profile.MarkDirty();
    }

    public void ContinueOnclick()
    {
        Answer(stopsSounds: true);
        DialogRateUs.AskIfDue("daily challenge",
            then: static () => Controller.DoSomethingWithInShowInterAds("dc_continue_win", LoadLobby));
    }

    protected override void OnCreate() => continueBtn.Clicked += ContinueOnclick;
}
