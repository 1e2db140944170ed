namespace Tolva;

/// <summary>A data asset that is loaded on first use from <see cref="ResourcePath"/>.</summary>
public abstract class SingletonScriptObject<T> : DataAsset where T : SingletonScriptObject<T>
{
    static T? _instance;

    public static string ResourcePath => "GameAssets/" + typeof(T).Name;

    /// <summary>Null only while nothing of this type is registered at the path; each call then looks again.</summary>
    public static T Ins
    {
        get
        {
            if (!_instance.IsAlive())
                Reload();
            return _instance!;
        }
    }

    public static void Reload()
    {
        _instance = Resources.Load<T>(ResourcePath);
        CallInitMethod();
    }

    /// <summary>Called after each load.</summary>
    protected virtual void Init() { }

    static void CallInitMethod() => _instance?.Init();
}
