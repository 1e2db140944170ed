/*
 * Lists the objects of the splash scene and lays out its canvas. The splash screen stands last,
 * after the SceneLoader and UmpManager that its loading routine calls on.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Services;

/// <summary>The services that last for the whole run, in the order they come to life, and the splash screen.</summary>
internal static class SplashSceneTemplate
{
    const float BarWidth = 600, BarHeight = 30;

    public static IEnumerable<ISceneItem> Build() =>
    [
        new Camera(),
        new Initialiser(StartUpSettings.Create()),
        new SceneLoader(),
        SceneAnimationTemplate.Build(),
        new SoundManager(),
        new UmpManager(),
        ATTControllerTemplate.Build(),
        new FirebaseMessaging(),
        new OneSignalManagerQos(),
        new NotificationManager(),
        new AdQualityManager(),
        new SplashAdCallback(),
        GDPRPanelTemplate.Build(),
        Splash(new SplashScreen()),
    ];

    /// <summary>
    /// The pictures and texts are stored in the splash's fields while the canvas is built, so the
    /// component has them before its own methods run. The green pill is stretched inside the 600 by
    /// 30 track, and its fill shows the progress.
    /// </summary>
    static SceneObject Splash(SplashScreen splash) => Kit.Canvas(
        splash._gameIcon = Kit.Picture(Kit.Emblem).Sized(640).At(0, 172),
        Kit.Strong(App.Name, 150).At(0, -308),
        Kit.Label("Crosswords made of numbers", 46).At(0, -432),
        Kit.Pill(Palette.CardLip).Sized(BarWidth, BarHeight).At(0, -694)
            .Holding(splash._loadingBar = Kit.Pill(Palette.Green).Stretched()),
        splash._txtVersion = Kit.Label("", 30).At(0, -842)).With(splash);
}
