namespace Quillbex.Foundation;

/// <summary>A manager that registers itself when it is created and outlives scene loads. Later ones destroy themselves.</summary>
public abstract class SelfRegisteringSingleton<T> : Component where T : SelfRegisteringSingleton<T>, new()
{
    static T? _instance;

    public static void ResetSingleton()
    {
        if (!_instance.IsAlive())
            return;
        Log.Info("cal reset singleton");
        _instance.Destroy();
        _instance = null;
    }

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        if (!Singletons.DismissIfSecond(this, _instance))
            _instance = (T)this;
    }

    private protected static T InstanceNamed(string name) => _instance = _instance.IfAlive() ?? Singletons.FindOrCreate<T>(name);
}

/// <summary>A self-registering manager whose object, when it has to be made, is named after its class.</summary>
public abstract class VisibleSingleton<T> : SelfRegisteringSingleton<T> where T : VisibleSingleton<T>, new()
{
    public static T Instance => InstanceNamed(typeof(T).FullName!);
}

/// <summary>A self-registering manager whose object, when it has to be made, stays anonymous.</summary>
public abstract class HiddenSingleton<T> : SelfRegisteringSingleton<T> where T : HiddenSingleton<T>, new()
{
    public static T Instance => InstanceNamed("Object");

    /// <summary>Does nothing: <c>Instance.Init()</c> is a way to bring the manager to life early.</summary>
    public void Init() { }
}
