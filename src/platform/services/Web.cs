using System.Net;
using System.Text;

namespace Quillbex.Platform;

/// <summary>Downloads with limits: where from, how long and how much. It is made on the main thread and used on any.</summary>
public sealed class Web(TimeSpan? timeout = null)
{
    public const int LargestDownload = 8 << 20;

    const int MostRedirects = 5;

    readonly TimeSpan _timeout = timeout ?? TimeSpan.FromSeconds(Settings.Number("downloadTimeoutSeconds", least: 0.1f, most: 600));

    /// <summary>How much of the latest download has come, from 0 to 1, as far as the server has told its size.</summary>
    public float Progress { get; private set; }

    /// <summary>Nobody on the way can change what comes by https, or from this computer.</summary>
    public static bool IsTrusted(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>UTF-8, with or without a byte-order mark.</summary>
    public static string TextOf(byte[] content) => Encoding.UTF8.GetString(content).TrimStart('\uFEFF');

    /// <exception cref="IOException">Any failure; the message says which.</exception>
    public async Task<byte[]> GetAsync(string address)
    {
        using var deadline = new CancellationTokenSource(_timeout);
        try
        {
            // Redirects are followed here, so that each address on the way is held to the same rule.
            for (var redirects = 0; redirects <= MostRedirects; redirects++)
            {
                var uri =
                    IsTrusted(address) ? new Uri(address) : throw new IOException("Only https, or http on loopback, is fetched.");
                using var client = new HttpClient(new SocketsHttpHandler
                {
                    AllowAutoRedirect = false,
                    AutomaticDecompression = DecompressionMethods.GZip,
                    UseProxy = !uri.IsLoopback,
                });
                client.Timeout = Timeout.InfiniteTimeSpan;
                using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
                if ((int)response.StatusCode / 100 != 3 || response.Headers.Location is not { } next)
                    return await ReadAsync(response.EnsureSuccessStatusCode().Content, deadline.Token);
                address = new Uri(uri, next).AbsoluteUri;
            }
            throw new IOException("The server redirects too often.");
        }
        catch (OperationCanceledException exception)
        {
            throw new IOException($"No whole answer came in {_timeout.TotalSeconds:0.#} s.", exception);
        }
        catch (Exception exception) when (exception is HttpRequestException or UriFormatException or InvalidDataException)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>A file's content, within the same limit of size.</summary>
    /// <exception cref="IOException">Any failure.</exception>
    public static byte[] ReadFile(string file) =>
        RegularFile.Read(file, LargestDownload) ?? throw new FileNotFoundException($"Could not find file '{file}'.", file);

    /// <summary>Being offline is nobody's fault and gets a warning; content that can't be used is an error.</summary>
    internal static void Report(string subject, Exception failure)
    {
        if (failure is IOException)
            Log.Warning($"{subject} could not be fetched: {failure.Message}");
        else
            Log.Error($"{subject} was refused: {failure.Message}");
    }

    static void CheckSize(long size)
    {
        if (size > LargestDownload)
            throw new IOException($"It is larger than {LargestDownload >> 20} MB.");
    }

    async Task<byte[]> ReadAsync(HttpContent content, CancellationToken deadline)
    {
        var expected = content.Headers.ContentLength ?? 0;
        CheckSize(expected);
        await using var stream = await content.ReadAsStreamAsync(deadline);
        using var whole = new MemoryStream();
        var piece = new byte[16 << 10];
        while (await stream.ReadAsync(piece, deadline) is var count and > 0)
        {
            whole.Write(piece, 0, count);
            CheckSize(whole.Length);
            Progress = expected > 0 ? (float)whole.Length / expected : 0;
        }
        Progress = 1;
        return whole.ToArray();
    }
}
