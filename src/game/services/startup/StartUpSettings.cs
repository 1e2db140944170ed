/*
 * Builds the list of modules that the Initialiser works through. The order of the arguments
 * matters, since both set-up passes follow it. Modules that need keys or ad data get them here
 * from the settings, before either pass begins.
 */
namespace Quillbex.Services;

/// <summary>The modules that the game starts with.</summary>
internal static class StartUpSettings
{
    public static ProjectInitSettings Create() => new(
        new FrameRateInitModule(),
        new PrefsInitModule(),
        new AudioControllerInitModule(),
        new TweenInitModule(),
        new FloatingMessageInitModule(),
        new AdsManagerInitModule { settings = AdsData.FromSettings(), dummyOverlayTemplate = AdsDummyTemplate.Overlay },
        new FirebaseInitModule(),
        new AppsFlyerInitModule { developerKey = Settings.Text("attributionKey"), appleID = Settings.Text("attributionAppId") },
        new FacebookInitModule { appID = Settings.Text("socialAppId") },
        new AdjustInitModule(),
        new FirebaseMessagesInitModule(),
        new FirebaseDynamicLinksInitModule(),
        new OneSignalInitModule());
}
