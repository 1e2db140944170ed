/*
 * Keeps one AssetConfig for each bundle key and counts how far a manifest's bundles have got.
 * LoadAssetBundle makes or renews the entry, and ReloadAssetBundle then answers from it, joins a
 * load under way or starts one. DownloadAllWithManifest loads the manifest bundle the same way;
 * OnCompleteManifest then requests each plain name in it, and every outcome, good or bad, ends in
 * CountOneDone, so IsDone does not mean that all succeeded.
 */
using System.Text.RegularExpressions;

namespace Quillbex.Persistence;

// Bundles by key, singly or all that a manifest bundle names.
public static partial class AssetBundleManager
{
    const string ManifestKey = "AssetBundles", ManifestAsset = "AssetBundleManifest";

    static readonly Dictionary<string, AssetConfig> m_configs = [];
    /// <summary>
    /// The manifest itself counts as one, so a run starts at 0 of 1; a manifest with three names
    /// makes it 1 of 4, a Progress of 0.25.
    /// </summary>
    static int m_done, m_total;

    /// <summary>The share of a manifest's bundles that have loaded or failed; -1 before any manifest.</summary>
    public static float Progress => m_total == 0 ? -1 : (float)m_done / m_total;

    public static bool IsDone => m_total > 0 && m_total == m_done;

    public static void LoadAssetBundle(string path, string manifest, string bundlekey,
        Action<ContentBundle>? onComplete = null, Action? onFailure = null, bool restartIfFailed = false)
    {
        // Without onComplete a known key is left alone, even a failed one with restartIfFailed
        // set.
        if (m_configs.TryGetValue(bundlekey, out var known))
        {
            if (onComplete is null)
                return;
            if (known.failed && !restartIfFailed)
            {
                Log.Info($"Bundle {bundlekey} Already Failed");
                onFailure?.Invoke();
                return;
            }
        }
        // A failed entry is replaced by a fresh one; an unloaded one is kept and loads again from
        // its old path.
        if (known is null or { failed: true })
            m_configs[bundlekey] = new AssetConfig(bundlekey, path, manifest);
        ReloadAssetBundle(bundlekey, onComplete, onFailure);
    }

    public static void ReloadAssetBundle(string id, Action<ContentBundle>? onComplete = null, Action? onFailure = null)
    {
        if (!m_configs.TryGetValue(id, out var config))
        {
            onFailure?.Invoke();
        }
        else if (config.isLoaded)
        {
            Log.Info($"Bundle {id} Already Loaded");
            onComplete?.Invoke(config.bundle!);
        }
        else
        {
            // Added before Start, because a local file finishes within that call, and Finish takes
            // the callbacks and clears them.
            config.onComplete += onComplete;
            config.onFailure += onFailure;
            if (!config.IsLoading)
                Start(config);
        }
    }

    /// <summary>Falls back on the shipped folder of that name, if one is given.</summary>
    public static void DownloadAllWithManifest(string? url, string? streamingAssetsSubFolder = null)
    {
        (m_done, m_total) = (0, 1);
        Action fail = string.IsNullOrEmpty(streamingAssetsSubFolder)
            ? CountOneDone
            : () => CheckStreamingAssets(streamingAssetsSubFolder);
        if (string.IsNullOrEmpty(url))
            fail();
        else
            LoadAssetBundle(url, "", ManifestKey, OnCompleteManifest, fail);
    }

    /// <summary>Starts over from a manifest bundle among the shipped files.</summary>
    public static void CheckStreamingAssets(string url)
    {
        // Without this, a failed manifest entry would still be known, and LoadAssetBundle would
        // report that failure instead of trying the new path.
        m_configs.Clear();
        (m_done, m_total) = (0, 1);
        LoadAssetBundle(AssetFiles.PathOf(url), "", ManifestKey, OnCompleteManifest, CountOneDone);
    }

    public static ContentBundle? GetBundle(string id)
    {
        var config = m_configs.GetValueOrDefault(id);
        if (config is { isLoaded: true })
            return config.bundle;
        Log.Warning($"Bundle {id} " + config switch
        {
            null => "not loading",
            { failed: true } => "Failed to load",
            { succeeded: true } => "has been unloaded",
            _ => "is still loading",
        });
        return null;
    }

    public static void UnloadAssetBundle(string id, bool unloadAllLoadedObjects)
    {
        if (m_configs.GetValueOrDefault(id) is not { isLoaded: true } config)
            return;
        config.bundle!.Unload(unloadAllLoadedObjects);
        // Only isLoaded changes; succeeded stays true, which is how GetBundle tells an unloaded
        // bundle from one still loading.
        config.isLoaded = false;
        Log.Info($"Bundle with key {id} is unloaded");
    }

    public static Dictionary<string, bool> GetBundleActivity() =>
        m_configs.ToDictionary(pair => pair.Key, pair => pair.Value.isLoaded);

    /// <inheritdoc cref="ContentBundle.LoadAsset"/>
    public static T? GetAsset<T>(ContentBundle? bundle, string assetName, Func<string, T> read) where T : class
    {
        var asset = bundle?.LoadAsset(assetName, read);
        if (asset is null)
            Log.Warning(bundle is null ? "Bundle is null" : $"Bundle {KeyOf(bundle)} does not contain asset {assetName}");
        return asset;
    }

    /// <inheritdoc cref="ContentBundle.LoadAsset"/>
    public static T? GetAsset<T>(string id, string assetName, Func<string, T> read) where T : class =>
        GetAsset(GetBundle(id), assetName, read);

    static string? KeyOf(ContentBundle bundle) => m_configs.Values.FirstOrDefault(config => config.bundle == bundle)?.id;

    static void CountOneDone() => m_done++;

    // The manifest is a text of names, and the bundles lie beside it. Anything but a plain name could lead elsewhere.
    static void OnCompleteManifest(ContentBundle bundle)
    {
        var names = GetAsset(bundle, ManifestAsset, text => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)) ?? [];
        var manifest = m_configs[ManifestKey];
        // The path without its last part: 'data/web/main' has the name 'main' and gives
        // 'data/web/'.
        var folder = manifest.path[..^manifest.name.Length];
        CountOneDone();
        // Raised before the loop, since local bundles can finish inside LoadAssetBundle and would
        // push the count past the total.
        m_total += names.Length;
        foreach (var name in names)
        {
            if (PlainName().IsMatch(name))
            {
                // Each mention of a name counts once, repeated or not, because a known key has its
                // callback called or queued.
                LoadAssetBundle(folder + name, "", name, _ => CountOneDone(), CountOneDone);
                continue;
            }
            Log.Error($"[Bundles]: The manifest names '{name}', which is not a plain name.");
            CountOneDone();
        }
        Log.Info($"bundles :{string.Concat(names.Select(name => $" '{name}'"))}");
    }

    /// <summary>
    /// The first character rules out '..', and a slash fits nowhere: 'ui-1.pack' matches, 'a/b'
    /// does not. Unlike $, \z refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.-]*\z")]
    private static partial Regex PlainName();
}
