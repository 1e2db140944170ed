namespace Quillbex.Persistence;

/// <summary>One bundle of the registry: where it lies, how far it has got, and who waits for it.</summary>
public sealed class AssetConfig(string id, string path, string manifest)
{
    public string id { get; } = id;

    /// <summary>A file or an address.</summary>
    public string path { get; } = path;

    /// <summary>The address of a text that tells the bundle's checksum and version.</summary>
    public string manifest { get; } = manifest;

    public string name => Path.GetFileName(path);

    public uint crc;

    /// <summary>The version that the cache keeps it under.</summary>
    public UInt128? hash;

    public bool succeeded;
    public bool failed;
    public bool isLoaded;
    public float progress;
    public ContentBundle? bundle;
    public Action<ContentBundle>? onComplete;
    public Action? onFailure;

    internal bool IsLoading { get; set; }

    /// <summary>Ends a load, with null for a failure, and tells those who waited for it.</summary>
    internal void Finish(ContentBundle? loaded)
    {
        var (complete, fail) = (onComplete, onFailure);
        (bundle, onComplete, onFailure, IsLoading) = (loaded, null, null, false);
        succeeded = isLoaded = loaded is not null;
        failed = !succeeded;
        if (loaded is null)
        {
            fail?.Invoke();
            return;
        }
        Log.Info($"Bundle {id} loaded");
        complete?.Invoke(loaded);
    }
}
