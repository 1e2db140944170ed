namespace Quillbex.Persistence;

/// <summary>
/// One asset that may come from a bundle: the bundle remembered from an earlier run, or a newer one named in this run.
/// </summary>
/// <param name="urlKey">The preference that remembers the address of the last good bundle.</param>
/// <param name="versionKey">The preference that remembers its version.</param>
/// <param name="read">Makes the asset from its text, on any thread. It refuses a bad one by throwing.</param>
sealed class BundleSlot<T>(string urlKey, string versionKey, Func<string, T> read) where T : class
{
    ContentBundle? _assetBundle, _cloud, _backup;
    bool _isUsingBackup = true;

    public string UrlBackup { get => Preferences.GetString(urlKey); set => Preferences.SetString(urlKey, value); }
    public int BundleVersion { get => Preferences.GetInt(versionKey); set => Preferences.SetInt(versionKey, value); }

    public T? Asset => AssetOf(_cloud) ?? AssetOf(_backup);

    public void CheckDataBackup(Action? onComplete)
    {
        if (UrlBackup == "")
        {
            onComplete?.Invoke();
            return;
        }
        Replace(UrlBackup, BundleVersion, onFail: onComplete, onLoaded: bundle =>
        {
            if (_isUsingBackup)
                _backup = bundle;
            onComplete?.Invoke();
        });
    }

    /// <summary>An empty address goes back to the shipped data for this run.</summary>
    public void Download(string? url, int version)
    {
        if (string.IsNullOrEmpty(url))
            (_isUsingBackup, _backup) = (false, null);
        else if (url != UrlBackup || version != BundleVersion)
            Replace(url, version, onFail: null, onLoaded: bundle => (_cloud, UrlBackup, BundleVersion) = (bundle, url, version));
    }

    T? AssetOf(ContentBundle? bundle) => bundle?.AssetNames is [var first, ..] ? bundle.LoadAsset(first, read) : null;

    void Replace(string url, int version, Action? onFail, Action<ContentBundle> onLoaded)
    {
        _assetBundle?.Unload(unloadAllLoadedObjects: true);
        AssetBundleManager.DownloadBundle(url, (uint)version, bundle => onLoaded(_assetBundle = bundle), onFail, Check);
    }

    void Check(ContentBundle bundle) => _ = AssetOf(bundle) ?? throw new InvalidDataException("It holds no asset.");
}
