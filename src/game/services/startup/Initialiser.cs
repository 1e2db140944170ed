/*
 * Runs the set-up modules in two passes: OnCreate has them create their components, and OnStart
 * has them start once they have been created. A static flag guards each pass, so a second copy of
 * this component, met when its scene loads again, logs a line and destroys its object. The second
 * pass also hooks up ads and revenue tracking.
 */
using Quillbex.UI;

namespace Quillbex.Services;

/// <summary>Sets up the services, once in the life of the process. They live on its object, which outlives every scene.</summary>
public sealed class Initialiser(ProjectInitSettings initSettings) : Component
{
    const float AdMessageSeconds = 1;

    public static SceneObject InitialiserSceneObject { get; private set; } = null!;
    public static bool IsInititalized { get; private set; }
    public static bool IsStartInitialized { get; private set; }

    protected override void OnCreate()
    {
        if (IsInititalized)
        {
            GiveWay();
            return;
        }
        IsInititalized = true;
        App.TargetFrameRate = (int)AllowedFrameRates.Rate60;
        Log.Enabled = App.IsDev;
        HelpShiftController.Ins.Init();
        InitialiserSceneObject = Object;
        Object.KeepAcrossScenes();
        // The modules come after the object has been published and kept across scenes, so that
        // what they attach to it survives a scene change.
        initSettings.Init(this);
    }

    protected override void OnStart()
    {
        if (IsStartInitialized)
        {
            GiveWay();
            return;
        }
        initSettings.StartInit(this);
        IsStartInitialized = true;
        AdsManager.TryToLoadFirstAds();
        AdsManager.OnShowMessage = ShowAdMessage;
        // The impression is logged through the main-thread queue and not directly in the event
        // handler.
        Sdk.Mediation.ImpressionReported += data =>
            AdsManager.CallEventInMainThread(() => FirebaseAnalyticsController.LogAdImpression(data));
        Sdk.Attribution.StartAdRevenue();
    }

    static void ShowAdMessage(string text) =>
        (DialogManager.Instance.GetDialog(DialogManager.DialogType.Loading) as DialogLoading)
            ?.ShowWithDuration(text, AdMessageSeconds);

    void GiveWay()
    {
        Log.Info("[Initialiser]: Game is already initialized!");
        Enabled = false;
        Object.Destroy();
    }
}
