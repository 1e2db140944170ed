/*
 * Loads the bundle of one AssetConfig and ends in its Finish, which calls those who wait. Start
 * reads a local file within the call itself; otherwise Download runs as a routine over several
 * frames. Download reads the manifest first, because ChooseVersion and the request depend on the
 * hash and crc found there, but goes on without them if the manifest fails.
 */
namespace Quillbex.Persistence;

// How one bundle of the registry is loaded.
public static partial class AssetBundleManager
{
    /// <summary>
    /// Positions count from zero, so the checksum is on the second line of the manifest and the
    /// hash on the sixth.
    /// </summary>
    const int CrcLine = 1, HashLine = 5;

    public static void LoadFromFile(AssetConfig config)
    {
        ContentBundle? bundle = null;
        try
        {
            bundle = new ContentBundle(Web.ReadFile(config.path));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Log.Warning($"Bundle {config.id} was not local or failed to download");
        }
        // Outside the try, so that an exception from a waiting callback is not taken for a failed
        // load.
        config.Finish(bundle);
    }

    static void Start(AssetConfig config)
    {
        (config.succeeded, config.failed, config.IsLoading) = (false, false, true);
        if (File.Exists(config.path))
        {
            Log.Info($"Bundle {config.id} is local");
            LoadFromFile(config);
            return;
        }
        Log.Info($"Downloading bundle {config.id}");
        ThreadController.Instance.Run(Download(config));
    }

    static IEnumerable<Wait> Download(AssetConfig config)
    {
        var (web, cache) = (new Web(), new BundleCache(config.path));
        var manifest = Background.Run(() => web.GetAsync(config.manifest), then: _ => { });
        yield return Wait.For(manifest);
        if (manifest.Exception?.InnerException is { } failure)
            Log.Warning($"Failed to download manifest file for {config.id} from URL '{config.manifest}' :\n\t{failure.Message}");
        else
            ReadManifest(config, Web.TextOf(manifest.Result).Split('\n'), cache);

        var request = new BundleRequest(config.path) { Version = ChooseVersion(config, cache), Crc = config.crc };
        request.Send();
        while (!request.IsDone)
        {
            config.progress = request.Progress;
            Log.Info($"Bundle {config.id} progress {config.progress}");
            yield return Wait.Frame;
        }

        if (request.Bundle is null)
        {
            Log.Error($"Failed to download bundle {config.id} from URL '{config.path}' :\n\t{request.Error}");
        }
        else
        {
            Log.Info($"Bundle {config.id} downloaded");
            // With two or more versions cached, the first goes unless it was the one requested: of
            // A, B and C with C requested, only A is cleared.
            if (cache.Versions is [var oldest, _, ..] && oldest != request.Version)
                cache.Clear(oldest);
        }
        config.Finish(request.Bundle);
    }

    static void ReadManifest(AssetConfig config, string[] lines, BundleCache cache)
    {
        // A failed parse leaves crc at 0, which from here on means that no checksum is known.
        if (uint.TryParse(Field(CrcLine, "CRC:"), out config.crc))
            Log.Info($"Bundle {config.id} CRC: {config.crc}");
        config.hash = BundleCache.ParseVersion(Field(HashLine, "Hash:"));
        if (config.hash is { } hash)
            Log.Info($"Bundle {config.id} Hash: {hash:x32}");
        else if (config.crc != 0)
            cache.Versions.ForEach(cache.Clear);

        // The label must occur exactly once: 'CRC: 12' gives '12', and a missing line or label
        // gives an empty text.
        string Field(int line, string label) => lines.ElementAtOrDefault(line)?.Split(label) is [_, var value] ? value.Trim() : "";
    }

    /// <summary>
    /// A hash decides; a checksum alone gives null; with neither, the last cached version is taken.
    /// </summary>
    static UInt128? ChooseVersion(AssetConfig config, BundleCache cache)
    {
        if (config.hash is { } hash)
        {
            Log.Info($"{config.name} is cached : {cache.Has(hash)}");
            return hash;
        }
        if (config.crc != 0)
            return null;
        if (cache.Versions is [.., var latest])
        {
            Log.Info($"{config.name} did not have a hash key, attempting to use most recent version {latest:x32}");
            return latest;
        }
        Log.Info($"{config.name} did not have a hash key and no previous versions found");
        return null;
    }
}
