/*
 * Asks for confirmation before the tutorial is left. Yes clears the tutorial flag, reports the
 * answer and picks one of four ways on, by whether this was the first tutorial, the menu flow
 * setting and where the tutorial was opened from. No reports and closes the dialog.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>Asks whether to leave the tutorial, and leads to where its end would have led.</summary>
public sealed class DialogSkipTutorial : BaseDialog
{
    internal Button _btnYes = null!, _btnNo = null!;

    static TolvaParameter Location => TutorialCoreGame.LocationOf(UserProfileData.Ins.firstTutorial);

    protected override void OnCreate()
    {
        _btnYes.Clicked += Skip;
        _btnNo.Clicked += Stay;
    }

    static void Report(string action) =>
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TUTORIAL_SKIP_POPUP, new("action", action), Location);

    static void Skip()
    {
        var (profile, game) = (UserProfileData.Ins, GameController.Instance);
        profile.IsTutorial = false;
        profile.MarkDirty();
        // Must come before firstTutorial is cleared below, because Location is worked out from
        // that flag.
        Report("yes");
        // The pattern "1 or 2" is tested as a whole, so a first tutorial is required for either
        // value.
        if (profile.firstTutorial && GameConfig.GetFlowMainMenu() is 1 or 2)
        {
            TutorialCoreGame.ShowCompleted(Location);
            return;
        }

        SoundManager.Click();
        if (profile.firstTutorial)
        {
            profile.firstTutorial = false;
            game.PlayContinueClassic();
        }
        else if (game.IsPlayTutorialFormGamePlay)
        {
            game.ResumeAfterTutorial(isSkipAds: true);
        }
        else
        {
            SceneLoader.Instance.Load(SceneId.Main);
        }
    }

    void Stay()
    {
        Report("no");
        SoundManager.Click();
        Hide(false);
    }
}
