namespace Quillbex.Foundation;

/// <summary>A plain manager, made on first use and kept for the whole run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    static T? _instance;

    public static T Instance => _instance ??= new T();
}
