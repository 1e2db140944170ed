using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Quillbex.Tests;

/// <summary>Notes the requests, look-ups and connections that the test which made it starts, on whichever thread.</summary>
internal sealed class NetworkWatch : EventListener
{
    // Tests run side by side in one process, and some of them do use the loopback.
    static readonly AsyncLocal<NetworkWatch?> Current = new();

    public NetworkWatch() => Current.Value = this;

    public ConcurrentQueue<string> Attempts { get; } = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name is "System.Net.Http" or "System.Net.NameResolution" or "System.Net.Sockets")
            EnableEvents(source, EventLevel.Informational);
    }

    protected override void OnEventWritten(EventWrittenEventArgs news)
    {
        if (Current.Value == this && news.EventName is "RequestStart" or "ResolutionStart" or "ConnectStart")
            Attempts.Enqueue($"{news.EventName} {string.Join(' ', news.Payload!)}");
    }
}
