using System.Runtime.InteropServices;

namespace Quillbex.Platform;

/// <summary>What the game asks of the computer it runs on.</summary>
public static class Device
{
    const string StoreScheme = "market://";

    /// <summary>A short message that the player should see.</summary>
    public static event Action<string>? Notice;

    /// <summary>What the player should go on seeing until it is put right, such as progress that isn't being saved; null for none.</summary>
    public static string? Trouble { get; internal set; }

    /// <summary>A desktop has no motor.</summary>
    public static bool SupportsVibration => false;

    /// <summary>The system's family. It names no API level, since a desktop has none.</summary>
    public static string OperatingSystem => RuntimeInformation.RuntimeIdentifier.Split('-')[0];

    /// <summary>The version of a phone's system, such as "14.5". A desktop has none.</summary>
    public static string? PhoneSystemVersion => null;

    /// <summary>Whether the player has let the game follow them across other programs. A desktop has no way to ask.</summary>
    public static bool IsTrackingAuthorised => false;

    /// <summary>One pulse of medium strength, where there is a motor.</summary>
    public static void Vibrate() => Log.Info("[Device]: No motor to vibrate with.");

    /// <summary>A desktop program needs no leave to do what this game does.</summary>
    public static bool HasPermission(string permission) => true;

    public static void RequestPermission(string permission) => Log.Info($"[Device]: Nobody to ask for {permission}.");

    public static void CopyToClipboard(string text) => Engine.Host.Copy(text);

    /// <summary>Opens a web or mail address in the user's own program. A store address means <c>storePageUrl</c>.</summary>
    public static void OpenAddress(string address)
    {
        if (address.StartsWith(StoreScheme, StringComparison.Ordinal))
        {
            address = Settings.Text("storePageUrl", "empty or a web address", text => text == "" || Openable(text) is not null);
            if (address == "")
            {
                Notify("This build has no store page.");
                return;
            }
        }
        if (Openable(address) is { } uri)
            Engine.Host.Open(uri);
        else
            Log.Error($"[Device]: Only http, https and mailto addresses are opened, not '{address}'.");
    }

    internal static void Notify(string text) => Notice?.Invoke(text);

    static Uri? Openable(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" ? uri : null;
}
