using System.Text.Json;

namespace Quillbex.Platform;

/// <summary>One request for a content bundle. All its work is done away from the main thread.</summary>
public sealed class BundleRequest(string address)
{
    readonly Web _web = new();
    readonly BundleCache _cache = new(address);

    /// <summary>A version is downloaded once and from then on loaded from the cache. With none, the cache is not used.</summary>
    public UInt128? Version { get; init; }

    /// <summary>The CRC-32 that the content must have, or 0 for any.</summary>
    public uint Crc { get; init; }

    /// <summary>Runs on another thread, and refuses a bundle with an <see cref="InvalidDataException"/> before it is kept.</summary>
    public Action<ContentBundle>? Check { get; init; }

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : _web.Progress;
    public ContentBundle? Bundle { get; private set; }
    public string? Error { get; private set; }

    public void Send() => Background.Run(GetAsync, task =>
    {
        IsDone = true;
        if (task.Exception?.InnerException is not { } failure)
        {
            Bundle = task.Result;
            return;
        }
        Error = failure.Message;
        Web.Report("[Bundles]: A bundle", failure);
    });

    static uint Crc32(byte[] content)
    {
        const uint Polynomial = 0xEDB88320;
        var crc = uint.MaxValue;
        foreach (var next in content)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (crc % 2 * Polynomial);
        }
        return ~crc;
    }

    async Task<ContentBundle> GetAsync()
    {
        if (FromCache() is { } cached)
            return cached;
        var content = await _web.GetAsync(address);
        var bundle = Open(content);
        if (Version is { } version)
            _cache.Keep(version, content);
        return bundle;
    }

    ContentBundle? FromCache()
    {
        try
        {
            return Version is { } version && _cache.Has(version) ? Open(_cache.Read(version)) : null;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or JsonException)
        {
            Background.Post(() => Log.Warning($"[Bundles]: A kept bundle is damaged and is fetched anew: {exception.Message}"));
            return null;
        }
    }

    ContentBundle Open(byte[] content)
    {
        if (Crc != 0 && Crc != Crc32(content))
            throw new InvalidDataException("Its checksum is wrong.");
        var bundle = new ContentBundle(content);
        Check?.Invoke(bundle);
        return bundle;
    }
}
