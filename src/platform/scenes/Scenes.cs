namespace Quillbex.Platform;

public enum LoadMode { Single, Additive }

/// <summary>A tree of objects that is loaded and unloaded as one.</summary>
public sealed class Scene : ISceneItem
{
    internal Scene(string path)
    {
        Path = path;
        Name = Scenes.NameOf(path);
        Object = SceneObject.RootOf(this);
    }

    public string Path { get; }
    public string Name { get; }

    /// <summary>The unseen parent of the scene's top objects.</summary>
    public SceneObject Object { get; }

    bool IMortal.IsDestroyed => Object.IsDestroyed;
}

/// <summary>A load that has been asked for.</summary>
public sealed class SceneLoad
{
    const float ReadyProgress = 0.9f;

    internal SceneLoad(string path, LoadMode mode) => (Path, Mode) = (path, mode);

    /// <summary>While false the load stops short of the switch, at a progress of 0.9.</summary>
    public bool AllowsActivation { get; set; } = true;

    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : IsReady ? ReadyProgress : 0;

    internal string Path { get; }
    internal LoadMode Mode { get; }
    internal bool IsReady { get; set; }
}

/// <summary>The loaded scenes. Loads and unloads take effect at the end of the frame.</summary>
public static class Scenes
{
    const int OverlayOrder = 10_000;

    static readonly Dictionary<string, Func<IEnumerable<ISceneItem>>> Templates = [];
    static readonly List<SceneLoad> Loads = [];
    static readonly Queue<string> Unloads = [];

    public static event Action<Scene, LoadMode>? Loaded;
    public static event Action<Scene>? Unloaded;

    public static Scene Active { get; private set; } = new("Empty");

    /// <summary>Holds what outlives scene loads.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>Outlives scene loads, lies over everything, and goes on while the game has stepped aside.</summary>
    public static Scene Overlay { get; } = new Scene("Overlay").With(new SortingGroup { Order = OverlayOrder });

    /// <summary>Every scene, in drawing order.</summary>
    public static IReadOnlyList<Scene> All => Open;

    static List<Scene> Open { get; } = [Active, Persistent, Overlay];

    /// <summary>Makes a scene loadable. Only the last part of its path, less ".scene", tells scenes apart.</summary>
    public static void Register(string path, Func<IEnumerable<ISceneItem>> template) => Templates[NameOf(path)] = template;

    public static void Load(string path, LoadMode mode = LoadMode.Single) => LoadAsync(path, mode).IsReady = true;

    /// <summary>Like <see cref="Load"/>, but the switch comes a frame later at the earliest and can be held back.</summary>
    public static SceneLoad LoadAsync(string path, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad(path, mode);
        if (Templates.ContainsKey(NameOf(path)))
            Loads.Add(load);
        else
            Log.Error($"There is no scene '{path}'.");
        return load;
    }

    public static void Unload(string path) => Unloads.Enqueue(path);

    public static Scene? Find(string path) => Open.Find(scene => scene.Name == NameOf(path));

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>() =>
        Open.SelectMany(scene => scene.Object.Tree()).Where(item => item.IsActiveInScene).SelectMany(item => item.Components)
            .OfType<T>();

    /// <summary>Whether the scene on the screen is about to be replaced.</summary>
    internal static bool IsLeaving => Loads.Exists(Replaces);

    /// <summary>Whether the end of the next frame has a load or an unload to carry out. A held load waits for the game.</summary>
    internal static bool HasWork => Unloads.Count > 0 || Loads.Exists(static load => !load.IsReady || IsDue(load));

    internal static string NameOf(string path)
    {
        var file = path[(path.LastIndexOf('/') + 1)..];
        return file.EndsWith(".scene", StringComparison.Ordinal) ? file[..^".scene".Length] : file;
    }

    internal static void CarryOutRequests()
    {
        while (Unloads.TryDequeue(out var path))
        {
            if (Find(path) is { } scene && scene != Active && scene != Persistent && scene != Overlay)
                Close(scene);
            else
                Log.Error($"The scene '{path}' is not loaded beside another, so it can't be unloaded.");
        }
        if (Loads.Count == 0)
            return;

        var due = Loads.FindAll(IsDue);
        Loads.RemoveAll(IsDue);
        Loads.ForEach(static load => load.IsReady = true);
        due.ForEach(static load => load.IsDone = true);
        // Whatever a later load would replace at once is not worth building.
        foreach (var load in due.Skip(due.FindLastIndex(Replaces)))
            Log.Guard(load, Build);
    }

    static bool IsDue(SceneLoad load) => load.IsReady && load.AllowsActivation;

    static bool Replaces(SceneLoad load) => IsDue(load) && load.Mode == LoadMode.Single;

    static void Build(SceneLoad load)
    {
        var scene = new Scene(load.Path);
        var previous = Open[..^2];
        Open.Insert(previous.Count, scene);
        if (load.Mode == LoadMode.Single)
        {
            Active = scene;
            previous.ForEach(Close);
        }

        // The objects enter the scene together, so that the first one's hooks can already find the last.
        scene.Object.Adopt(Templates[scene.Name]());
        Loaded?.Invoke(scene, load.Mode);
    }

    static void Close(Scene scene)
    {
        scene.Object.DestroyNow();
        Open.Remove(scene);
        SpriteCache.Sweep();
        Unloaded?.Invoke(scene);
    }
}
