using System.Net.NetworkInformation;

namespace Quillbex.Platform;

/// <summary>Finds out whether the computer is online.</summary>
public interface IWebProbe
{
    /// <summary>Whether there is a network at all. Asking sends nothing.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Fetches a page, and tells the main thread whether that worked.</summary>
    void Send(TimeSpan timeout, Action<bool> answer);
}

/// <summary>Probes an address. With none it sends nothing and counts as online, since the game's own ads need no network.</summary>
public sealed class WebProbe(string address) : IWebProbe
{
    readonly bool _needsNoNetwork = address == "" || new Uri(address).IsLoopback;

    public bool IsNetworkReachable => _needsNoNetwork || NetworkInterface.GetIsNetworkAvailable();

    public static WebProbe FromSettings() =>
        new(Settings.Text("connectivityProbeUrl", "empty or an https address", text => text == "" || Web.IsTrusted(text)));

    public void Send(TimeSpan timeout, Action<bool> answer)
    {
        if (address == "")
        {
            answer(true);
            return;
        }
        var web = new Web(timeout);
        Background.Run(() => web.GetAsync(address), fetch => answer(fetch.IsCompletedSuccessfully));
    }
}
