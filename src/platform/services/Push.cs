namespace Quillbex.Platform;

public sealed record PushToken(string Token);

public sealed record PushMessage(string Title, string Body);

public interface IPush
{
    /// <summary>Both handlers are called on the main thread.</summary>
    void Subscribe(Action<PushToken> tokenReceived, Action<PushMessage> messageReceived);
}

/// <summary>Notes its calls among the analytics events. No server knows of it, so neither a token nor a message ever comes.</summary>
public sealed class LocalPush : IPush
{
    public void Subscribe(Action<PushToken> tokenReceived, Action<PushMessage> messageReceived) =>
        LocalAnalytics.Record("push.subscribe");
}
