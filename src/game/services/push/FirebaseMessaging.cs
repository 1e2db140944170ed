/*
 * Subscribes to the push service and republishes its tokens and messages as static events, keeping
 * the latest token for those who ask later.
 */
namespace Quillbex.Services;

/// <summary>Passes on what the push service receives, once <see cref="Init"/> has been called.</summary>
public sealed class FirebaseMessaging : Component
{
    const string DidAskKey = "DidAskedForNoti";

    public float timeWait;

    /// <summary>
    /// Being static, these events hold their handlers until those are removed, even after a scene
    /// has gone.
    /// </summary>
    public static event Action<PushToken>? EventOnTokenReceived;
    public static event Action<PushMessage>? EventOnMessageReceived;

    public static FirebaseMessaging I { get; private set; } = null!;
    public static string FirebaseMessagingToken { get; private set; } = "";

    public void Init()
    {
        Log.Info("FirebaseMessaging - Init Success");
        Sdk.Push.Subscribe(OnTokenReceived, message => EventOnMessageReceived?.Invoke(message));
    }

    public bool DidShowAskedForNoti() => Preferences.GetInt(DidAskKey) == 1;

    protected override void OnCreate()
    {
        I = this;
        Object.KeepAcrossScenes();
    }

    static void OnTokenReceived(PushToken token)
    {
        // Stored before the event is raised, so handlers that read the property see the new token.
        FirebaseMessagingToken = token.Token;
        EventOnTokenReceived?.Invoke(token);
    }
}
