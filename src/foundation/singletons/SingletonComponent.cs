using Quillbex.Foundation;

namespace Tolva;

/// <summary>A manager that is found or made on first use and outlives scene loads. Once destroyed, it never comes back.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    static T? _instance;
    static readonly Lock _lock = new();
    static bool applicationIsQuitting;

    /// <summary>Null only after a T has been destroyed, so only code that runs while things are torn down need test it.</summary>
    public static T Ins
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null!;
            }
            lock (_lock)
                return _instance.IfAlive() ?? Register();
        }
    }

    /// <summary>Called once, when <see cref="Ins"/> has made or adopted this instance.</summary>
    public virtual void Init() { }

    public void DestroyInstance()
    {
        _instance?.DestroyComponent();
        _instance = null;
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    static T Register()
    {
        var found = Scenes.FindAll<T>().ToList();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
            return _instance = found[0];
        }

        var instance = found.Count == 1 ? found[0] : Singletons.Create<T>($"(singleton) {typeof(T).FullName}");
        // A new instance whose own creation asked for Ins has been through here already.
        if (_instance == instance)
            return instance;
        _instance = instance;
        instance.Init();
        instance.Object.KeepAcrossScenes();
        return instance;
    }
}
