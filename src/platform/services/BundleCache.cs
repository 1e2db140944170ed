using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillbex.Platform;

/// <summary>
/// The kept versions of the bundle at one address, in <c>bundles/</c> of the data folder. The folder is named by a hash of the
/// address and a file by the digits of its version, so outside text never reaches a path.
/// </summary>
public sealed class BundleCache(string address)
{
    const string Extension = ".json";

    readonly string _bundles = Path.Combine(App.DataPath, "bundles");

    /// <summary>Oldest first.</summary>
    public List<UInt128> Versions => Directory.Exists(Folder)
        ? [.. Directory.GetFiles(Folder, "*" + Extension).OrderBy(File.GetLastWriteTimeUtc)
            .Select(file => ParseVersion(Path.GetFileNameWithoutExtension(file))).OfType<UInt128>()]
        : [];

    string Folder => field ??= Path.Combine(_bundles, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address))));

    /// <summary>Up to 32 hexadecimal digits; null for any other text.</summary>
    public static UInt128? ParseVersion(string text) =>
        UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var version) ? version : null;

    public bool Has(UInt128 version) => File.Exists(FileOf(version));

    public void Clear(UInt128 version) => File.Delete(FileOf(version));

    internal byte[] Read(UInt128 version) => Web.ReadFile(FileOf(version));

    // Moved into place when whole, so that a crash leaves no half of a bundle.
    internal void Keep(UInt128 version, byte[] content)
    {
        var draft = Path.Combine(Directory.CreateDirectory(Folder).FullName, Path.GetRandomFileName());
        try
        {
            // A new name of its own, so that nothing that was there is written through.
            using (var file = File.OpenHandle(draft, FileMode.CreateNew, FileAccess.Write))
                RandomAccess.Write(file, content, 0);
            File.Move(draft, FileOf(version), overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    string FileOf(UInt128 version) => Path.Combine(Folder, $"{version:x}{Extension}");
}
