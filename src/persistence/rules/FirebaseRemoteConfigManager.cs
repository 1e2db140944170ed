using Quillbex.Puzzle;

namespace Quillbex.Persistence;

/// <summary>
/// Fetches the remote configuration once a launch. Until the service is ready, every read answers from the defaults.
/// </summary>
public sealed partial class FirebaseRemoteConfigManager : Component
{
    public delegate void OnRemoteFetchSuccessCallback();

    /// <summary>The service is ready, and reads go to its client.</summary>
    public bool IsCheckFireBaseCompleted;

    bool _isStarting, _isFetchedNewData;
    DataTable _remoteDataDefault = RemoteDefaultData.Shipped();

    public static event OnRemoteFetchSuccessCallback? OnRemoteFetchSuccess;
    public static event OnRemoteFetchSuccessCallback? OnRemoteFetchFail;

    public bool IsForceUsingRemoteDefault { get; set; }

    RemoteConfigClient Client => field ??= new RemoteConfigClient();

    public void SetRemoteData(DataTable table) => _remoteDataDefault = table;

    /// <summary>To be called when the service is ready. The fetch starts on the next frame.</summary>
    public void FirebaseInitialised()
    {
        if (_isStarting)
            return;
        _isStarting = true;
        Run(StartNextFrame());
    }

    public void InitializeRemoteConfig() => Client.SetDefaults(_remoteDataDefault.GetAllValue());

    public void FetchDataAsync()
    {
        if (!_isFetchedNewData && IsCheckFireBaseCompleted)
            FetchRemoteConfig();
    }

    public Task FetchRemoteConfig() => Client.Fetch(FetchComplete);

    public void FetchComplete(Task task)
    {
        _isFetchedNewData |= task.IsCompletedSuccessfully;
        if (task.IsFaulted || !task.IsCompleted)
            OnRemoteFetchFail?.Invoke();
        if (Client.LastFetchStatus != FetchStatus.Success)
            return;
        Client.Activate(IsWorthKeeping);
        OnRemoteFetchSuccess?.Invoke();
    }

    public void ShowLogs() => _remoteDataDefault.entries.ForEach(entry => entry.ShowLog());

    protected override void OnCreate() => RemoteConfig.Manager = this;

    // A record that can't be used is refused here, once, and so never reaches a later launch.
    static bool IsWorthKeeping(string key, string text) => key switch
    {
        RemoteDefines.CLASSIC__DIFFICULTY => ParseRemote<StageListDifficult>(key, text) is not null,
        RemoteDefines.TRAINING__UNLOCK_CONDITION => ParseRemote<TrainingModeUnlockingCondition>(key, text) is not null,
        RemoteDefines.LEVEL_COLLECTION => ParseRemote<LevelRemoteConfig>(key, text) is not null,
        _ => true,
    };

    IEnumerable<Wait> StartNextFrame()
    {
        yield return Wait.Frame;
        IsCheckFireBaseCompleted = true;
        InitializeRemoteConfig();
        FetchDataAsync();
    }
}
