namespace Quillbex.Foundation;

/// <summary>A manager that is found or made on first use, and from then on outlives scene loads.</summary>
public abstract class SingletonPersistentAutoCreate<T> : Component where T : SingletonPersistentAutoCreate<T>, new()
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = Singletons.FindOrCreate<T>(typeof(T).Name);
                _instance.Object.KeepAcrossScenes();
            }
            return _instance;
        }
    }

    protected override void OnCreate() => Singletons.DismissIfSecond(this, _instance);
}
