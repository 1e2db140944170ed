namespace Quillbex.Platform;

/// <summary>The services that a phone game would get from others. The shipped ones keep everything on this computer.</summary>
public static class Sdk
{
    public static IAnalytics Analytics { get; set; } = new LocalAnalytics();
    public static ICrashReporter Crashes { get; set; } = new LocalCrashReporter();
    public static IAttribution Attribution { get; set; } = new LocalAttribution();
    public static ISocial Social { get; set; } = new LocalSocial();
    public static IPush Push { get; set; } = new LocalPush();
    public static IConsent Consent { get; set; } = new LocalConsent();
    public static ISupport Support { get; set; } = new LocalSupport();

    /// <summary>Handed in by the game before any service shows a screen.</summary>
    public static IServiceViews Views { get; set; } = null!;
    public static IAdQuality AdQuality { get; set; } = new LocalAdQuality();
    public static IWebProbe WebProbe { get => field ??= Platform.WebProbe.FromSettings(); set; }

    /// <summary>The game installs this one, since it needs the game's art.</summary>
    public static IMediation Mediation { get => field ?? throw new InvalidOperationException("No mediation is installed."); set; }
}
