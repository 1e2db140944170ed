namespace Quillbex.Foundation;

/// <summary>A manager that a scene must bring along. The first one outlives scene loads; later ones destroy themselves.</summary>
public abstract class PersistentSingletonComponent<T> : Component where T : PersistentSingletonComponent<T>
{
    public static T? Ins { get => field.IfAlive(); set; }

    protected override void OnCreate()
    {
        if (Singletons.DismissIfSecond(this, Ins))
            return;
        Ins = (T)this;
        Object.KeepAcrossScenes();
    }
}
