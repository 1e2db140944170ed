using Quillbex.Foundation;

namespace Quillbex.Services;

/// <summary>Knows whether the computer is online: a cheap look at the network often, and a real request now and then.</summary>
public sealed class InternetConnectionWatcher : SingletonPersistentAutoCreate<InternetConnectionWatcher>, ILateFrameHook, IDueHook
{
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(10);

    public float interval = 300, noPingInterval = 2;

    DateTime checkTime = DateTime.MinValue, noPingCheckTime = DateTime.MinValue;

    public event Action? onNoConnection, onHaveConnection;

    /// <summary>What the last check, of either kind, found.</summary>
    public bool HasInternet { get; private set; } = true;

    /// <summary>Whether there is a network of any kind.</summary>
    public bool IsWifiEnabled() => Sdk.WebProbe.IsNetworkReachable;

    /// <summary>Sends a probe. With no network at all, the answer comes at once.</summary>
    public void CheckInternet(Action<bool>? callback) => Run(Probe(callback));

    public void CheckInternetNoPing(Action<bool>? callback)
    {
        noPingCheckTime = Clock.UtcNow;
        HandleResult(IsWifiEnabled(), callback);
    }

    void ILateFrameHook.OnLateFrame()
    {
        var now = Clock.UtcNow;
        if ((now - checkTime).TotalSeconds > interval)
            CheckInternet(null);
        if ((now - noPingCheckTime).TotalSeconds > noPingInterval)
            CheckInternetNoPing(null);
    }

    double IDueHook.SecondsUntilDue
    {
        get
        {
            var now = Clock.UtcNow;
            return Math.Max(0, Math.Min(interval - (now - checkTime).TotalSeconds, noPingInterval - (now - noPingCheckTime).TotalSeconds));
        }
    }

    IEnumerable<Wait> Probe(Action<bool>? callback)
    {
        checkTime = Clock.UtcNow;
        bool? isOnline = null;
        if (IsWifiEnabled())
        {
            Sdk.WebProbe.Send(ProbeTimeout, answer => isOnline = answer);
            yield return Wait.Until(() => isOnline is not null);
        }
        HandleResult(isOnline == true, callback);
    }

    void HandleResult(bool isOnline, Action<bool>? callback)
    {
        if (HasInternet != isOnline)
        {
            HasInternet = isOnline;
            Log.Guard(isOnline ? onHaveConnection : onNoConnection);
        }
        callback?.Invoke(HasInternet);
    }
}
