namespace Quillbex.Services;

/// <summary>A service that the <see cref="Initialiser"/> sets up, with its settings.</summary>
public abstract class InitModule : DataAsset
{
    public string moduleName = "Default Module";

    public abstract void CreateComponent(Initialiser initialiser);

    /// <summary>On the first frame, when every module has been created.</summary>
    public virtual void StartInit(Initialiser initialiser) { }
}

/// <summary>The modules of the game, in the order in which they are set up.</summary>
public sealed class ProjectInitSettings(params InitModule[] initModules) : DataAsset
{
    public InitModule[] InitModules => initModules;

    // A service that fails to start does not take the others down with it.
    public void Init(Initialiser initialiser) => Array.ForEach(initModules, module => Log.Guard(initialiser, module.CreateComponent));

    public void StartInit(Initialiser initialiser) => Array.ForEach(initModules, module => Log.Guard(initialiser, module.StartInit));
}
