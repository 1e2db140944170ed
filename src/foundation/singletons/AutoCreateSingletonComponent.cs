namespace Quillbex.Foundation;

/// <summary>A manager that is found or made on first use, and dies with its scene.</summary>
public abstract class AutoCreateSingletonComponent<T> : Component where T : AutoCreateSingletonComponent<T>, new()
{
    static T? _instance;

    public static T Instance => _instance = _instance.IfAlive() ?? Singletons.FindOrCreate<T>(typeof(T).Name);

    protected override void OnDestroy() => _instance = null;

    protected override void OnQuit() => _instance = null;
}
