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

internal static class WebProbes
{
    public static IWebProbe FromSettings()
    {
        var address = Settings.Text("connectivityProbeUrl", "empty or an https address", text => text == "" || IsSecure(text));
        return address == "" ? new NoProbe() : new HttpProbe(new Uri(address));
    }

    static bool IsSecure(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    /// <summary>Sends nothing and counts as online, since nothing that the game shows needs a network.</summary>
    sealed class NoProbe : IWebProbe
    {
        public bool IsNetworkReachable => true;

        public void Send(TimeSpan timeout, Action<bool> answer) => answer(true);
    }

    sealed class HttpProbe(Uri address) : IWebProbe
    {
        public bool IsNetworkReachable => address.IsLoopback || NetworkInterface.GetIsNetworkAvailable();

        // Whatever went wrong, the answer is the same: offline.
        public void Send(TimeSpan timeout, Action<bool> answer) =>
            Background.Run(() => Fetch(timeout), fetch => answer(fetch.IsCompletedSuccessfully && fetch.Result));

        async Task<bool> Fetch(TimeSpan timeout)
        {
            using var client = new HttpClient { Timeout = timeout };
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            return response.IsSuccessStatusCode;
        }
    }
}
