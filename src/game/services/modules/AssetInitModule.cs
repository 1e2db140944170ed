/*
 * Runs Init on each configured asset in the order of the array, so an asset that relies on another
 * must come after it. A missing or unsuitable entry is logged and the loop goes on.
 */
namespace Quillbex.Services;

/// <summary>A data asset that has something to do at start-up.</summary>
public interface IInitialized
{
    void Init();
}

/// <summary>Initialises data assets.</summary>
public sealed class AssetInitModule : InitModule
{
    public DataAsset?[] initObjects = [];

    public override void CreateComponent(Initialiser initialiser)
    {
        foreach (var asset in initObjects)
        {
            if (!asset.IsAlive())
                Log.Error("[Initialiser]: Data asset can't be empty!");
            else if (asset is IInitialized initialized)
                initialized.Init();
            else
                Log.Error($"[Initialiser]: Object {asset.AssetName} should implement IInitialized interface!");
        }
    }
}
