using Quillbex.Foundation;

namespace Quillbex.Persistence;

/// <summary>Hosts the download routines, so that they outlive scene loads.</summary>
public sealed class ThreadController : SingletonPersistentAutoCreate<ThreadController>;

/// <summary>Gets content bundles.</summary>
public static partial class AssetBundleManager
{
    /// <summary>Loads that version from the cache, or else downloads it, and calls back on a later frame.</summary>
    /// <remarks>See <see cref="BundleRequest.Check"/> for the last argument.</remarks>
    public static void DownloadBundle(
        string url, uint version, Action<ContentBundle>? onDownloadSuccess, Action? onFail, Action<ContentBundle>? check = null) =>
        ThreadController.Instance.Run(
            DownloadBundleIE(new BundleRequest(url) { Version = version, Check = check }, onDownloadSuccess, onFail));

    static IEnumerable<Wait> DownloadBundleIE(BundleRequest request, Action<ContentBundle>? onDownloadSuccess, Action? onFail)
    {
        request.Send();
        yield return Wait.Until(() => request.IsDone);
        if (request.Bundle is { } bundle)
            onDownloadSuccess?.Invoke(bundle);
        else
            onFail?.Invoke();
    }
}
