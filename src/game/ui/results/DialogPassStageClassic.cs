/*
 * Shows the figures of a won Classic stage, records the win in the profile and analytics, and
 * leads on to the gameplay scene. Show needs LastStage set beforehand, because the figures take
 * the stage from it. It also runs down a counter in the profile, which NextStageOnClick reads to
 * decide whether the rating question comes before the next stage.
 */
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;
using Tolva;

namespace Quillbex.UI;

/// <summary>Follows a cleared Classic stage and leads to the next.</summary>
public sealed class DialogPassStageClassic : ResultDialog
{
    internal Button nextStageBtn = null!;

    /// <summary>The stage just won. The saved game has already moved on.</summary>
    public int LastStage;

    public override void Show(bool animation)
    {
        Present(animation, SoundManager.SOUND_WIN_NOTIFICATION, ResultFigures.Classic(LastStage));
        var profile = UserProfileData.Ins;
        if (profile.classicFirstWin)
        {
            FirebaseAnalyticsController.LogEvent(TrackingDefines.CLASSIC_FIRST_WIN);
            profile.classicFirstWin = false;
        }
        // Stops at 0 and skips the first login. From 2, two wins reach 0, and the next-stage press
        // then asks for a rating.
        if (profile is { stageToShowRateDialog: > 0, FirstLogin: false })
            profile.stageToShowRateDialog--;
        profile.MarkDirty();
        // The save is already one stage ahead: with CurrentStage at 8, the event reports 7.
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.CLASSIC_WIN,
            [new("stage", ClassicGameSaveProfiler.Ins.GameSave!.CurrentStage - 1), .. Controller.LevelAndBoard()]);
    }

    public void NextStageOnClick()
    {
        Answer(stopsSounds: true);
        DialogRateUs.LogCounters();
        if (UserProfileData.Ins.stageToShowRateDialog == 0)
            DialogRateUs.AskIfDue("classic", then: PlayNextStage);
        else
            PlayNextStage();
    }

    protected override void OnCreate() => nextStageBtn.Clicked += NextStageOnClick;

    static void PlayNextStage() =>
        Controller.DoSomethingWithInShowInterAds("classic_nextstage_win", static () => Scenes.Load(Defines.SCENE_GAMEPLAY));
}
