/*
 * Shows the choice between one more heart and defeat, and reports both the failure and the answer.
 * Opening refreshes the hearts and logs the failed stage. Continue goes through a video request,
 * while giving up goes through an interstitial to the lose dialog.
 */
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;

namespace Quillbex.Gameplay;

/// <summary>The last heart of a Classic run is gone: go on with one more, or give up.</summary>
public sealed class DialogOutOfLivesClassic : SecondChanceDialog
{
    internal Button continueBtn = null!, giveUpBtn = null!;
    internal Text livesReviveCountTxt = null!;

    /// <summary>
    /// Built anew at each use, so a report carries the stage as it stands then; a saved game must
    /// exist.
    /// </summary>
    static TolvaParameter[] Stage => [new("stage", ClassicGameSaveProfiler.Ins.GameSave!.CurrentStage), .. Controller.LevelAndBoard()];

    public override void Show(bool animation)
    {
        UIGameplay.Ins?.CurGameMode?.UpdateHeart(withAnim: false);
        SoundManager.Popup();
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.CLASSIC_FAIL, Stage);
        base.Show(animation);
    }

    protected override void OnCreate()
    {
        continueBtn.Clicked += Continue;
        giveUpBtn.Clicked += GiveUp;
        livesReviveCountTxt.Value = OneMoreHeart;
    }

    static void Report(string action) =>
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.CLASSIC_FAIL_RESULT, [new("action", action), .. Stage]);

    /// <summary>
    /// Pressing alone reports nothing: the report and the heart both wait in the callback handed to
    /// the video request.
    /// </summary>
    void Continue() => AskForVideo("rv_continue_classic", () =>
    {
        Report("continue");
        GiveHeartBack();
    });

    void GiveUp()
    {
        SoundManager.Click();
        Report("giveup");
        Controller.DoSomethingWithInShowInterAds("classic_giveup",
            static () => DialogManager.Instance.GetDialog(DialogManager.DialogType.ClassicStageLose)?.Show(true));
        Hide(false);
    }
}
