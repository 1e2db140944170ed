using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Services;

/// <summary>The root of the main scene. It opens the tutorial for a new player and the lobby for everyone else.</summary>
public sealed partial class Game : Component, IFrameHook
{
    const float NarrowViewDivisor = 275, SecondsBeforeResumeAds = 2;

    static Game? _instance;

    public static SceneObject uiLayer1 = null!, uiLayer2 = null!, uiLayer3 = null!;

    /// <summary>The day that the calendar and its dialogs treat as selected.</summary>
    public static DateTime lastSelectedDate = TimeUtils.GetCurrentTime();

    /// <summary>The record of today's challenge, or of the one started since; none for a day that has no record.</summary>
    public static DailyChallengeData? DailyChallengeDataCurrent;

    public static bool IsTriggerByCheat;

    public Camera gameCamera = null!, uiCamera = null!;
    public SceneObject assignUiLayer1 = null!, assignUiLayer2 = null!, assignUiLayer3 = null!;

    /// <summary>The root of the main scene, while that is loaded.</summary>
    public static Game? GetInstance() => _instance.IfAlive();

    public static void GCCollect() => GC.Collect();

    /// <summary>
    /// Widens a camera's view on a screen that is narrower than 9:16, and gives it back its own when the screen widens. A
    /// tablet's shape, which keeps the camera's own view too, is never that narrow.
    /// </summary>
    public static void FitToScreen(Camera camera) =>
        camera.OrthographicSize = Screen.Shape is { IsTallerThanDesign: true } shape
            ? Screen.DesignHeight / shape.Ratio / NarrowViewDivisor
            : Camera.DefaultSize;

    void IFrameHook.OnFrame() => CScreen.Update(Clock.Delta);

    protected override void OnCreate()
    {
        _instance = this;
        FitToScreen(gameCamera);
        FitToScreen(uiCamera);
        (uiLayer1, uiLayer2, uiLayer3) = (assignUiLayer1, assignUiLayer2, assignUiLayer3);
        Motion.UnscaledByDefault = true;
        DailyChallengeDataCurrent = DailyChallengeSave.Ins.GetChallengeData(TimeUtils.GetCurrentTime());
    }

    protected override void OnStart()
    {
        CScreen.RegisterScreenFactory();
        App.TargetFrameRate = (int)AllowedFrameRates.Rate60;
        // On a first run this scene gives way to the tutorial at once.
        Scenes.Persistent.After(SecondsBeforeResumeAds, () => SplashAdCallback.IsEnable = true);
        if (UserProfileData.Ins.IsTutorial)
            GameController.Instance.PlayTutorial();
        else
            CScreen.GetScreen(ScreenType.PortalScreen).Show(pushCurrentScreen: false);
    }
}
