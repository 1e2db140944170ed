using Quillbex.Foundation;

namespace Quillbex.Services;

public enum SceneId { Splash, Main }

/// <summary>Loads scenes by their id. A callback hears of the next load or unload only.</summary>
public sealed class SceneLoader : VisibleSingleton<SceneLoader>
{
    const float PollInterval = 0.05f, ReadyProgress = 0.9f;

    Action<Scene?, LoadMode>? _onSceneLoaded;
    Action<Scene>? _onSceneUnloaded;

    /// <summary>Whether this loader came to life in the splash scene.</summary>
    public bool IsSplashActive { get; private set; }

    public static string PathOf(SceneId id) => id switch
    {
        SceneId.Splash => "_Scenes/1.Splash",
        SceneId.Main => "_Scenes/2.Main",
        _ => "",
    };

    public void Load(SceneId id, Action<Scene?, LoadMode>? onSceneLoaded = null, LoadMode mode = LoadMode.Single)
    {
        Scenes.Load(PathOf(id), mode);
        _onSceneLoaded = onSceneLoaded;
    }

    /// <summary>The caller must allow the activation. The callback comes when the load is ready, perhaps with no scene yet.</summary>
    public SceneLoad LoadAsync(SceneId id, Action<Scene?, LoadMode>? onSceneLoaded = null, LoadMode mode = LoadMode.Single)
    {
        var load = Scenes.LoadAsync(PathOf(id), mode);
        load.AllowsActivation = false;
        _onSceneLoaded = onSceneLoaded;
        Utils.IntervalUpdate(PollInterval, () =>
        {
            // A load that is done has been announced, and the callback may be that of a later one by now.
            if (load is { Progress: >= ReadyProgress, IsDone: false })
                OnSceneLoaded(Scenes.Find(PathOf(id)), mode);
            return load.Progress >= ReadyProgress;
        });
        return load;
    }

    public void Unload(SceneId id, Action<Scene>? onSceneUnloaded = null)
    {
        Scenes.Unload(PathOf(id));
        _onSceneUnloaded = onSceneUnloaded;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IsSplashActive = PathOf(SceneId.Splash).EndsWith(Scenes.Active.Name, StringComparison.Ordinal);
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloaded -= OnSceneUnloaded;
    }

    void OnSceneLoaded(Scene? scene, LoadMode mode) => Interlocked.Exchange(ref _onSceneLoaded, null)?.Invoke(scene, mode);

    void OnSceneUnloaded(Scene scene) => Interlocked.Exchange(ref _onSceneUnloaded, null)?.Invoke(scene);
}
