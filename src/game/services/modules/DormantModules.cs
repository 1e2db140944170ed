/*
 * Holds start-up modules whose managers do little more than keep settings or write a log line.
 * Each module's CreateComponent makes its manager, and the two Firebase ones also call Init, which
 * only logs.
 */
namespace Quillbex.Services;

// Services that the game makes room for but does not start.

public sealed class AdjustInitModule : InitModule
{
    public string appToken = "", appTokenIOS = "";
    public bool isSandBoxMode, isShowLog;
    public long[] _appSecret = [], _appSecretIOS = [];

    public override void CreateComponent(Initialiser initialiser)
    {
        // The manager is discarded once filled, so the log line below is the only visible effect.
        _ = new AdjustManager { _devKey = appToken, _appSecret = _appSecret, _isSandBox = isSandBoxMode, _isShowLog = isShowLog };
        Log.Info("test adjust");
    }
}

public sealed class AdjustManager
{
    internal string _devKey = "";
    internal bool _isSandBox, _isShowLog;
    internal long[] _appSecret = [];
}

public sealed class FirebaseMessagesInitModule : InitModule
{
    public override void CreateComponent(Initialiser initialiser) => new FirebaseMessages().Init();
}

public sealed class FirebaseMessages
{
    public void Init() => Log.Info("[Firebase]: Define \"MODULE_FIREBASE_MESSAGES\" or \"MODULE_FIREBASE\" disabled.");

    public void WaitForFirebaseInit()
    {
        // The handler takes itself off the event first, so a later raise does not run Init again
        // through the same subscription.
        FirebaseManager.OnFirebaseInitialised -= WaitForFirebaseInit;
        Init();
    }
}

public sealed class FirebaseDynamicLinksInitModule : InitModule
{
    public override void CreateComponent(Initialiser initialiser) => new FirebaseDynamicLinks().Init();
}

public sealed class FirebaseDynamicLinks
{
    public void Init() => Log.Info("[Firebase]: Define \"MODULE_FIREBASE_DYNAMIC_LINKS\" or \"MODULE_FIREBASE\" disabled.");
}

public sealed class OneSignalInitModule : InitModule
{
    public string iOSAppID = "", androidAppID = "";

    /// <summary>
    /// Only constructs the manager. Neither app id is passed on, and Init is not called.
    /// </summary>
    public override void CreateComponent(Initialiser initialiser) => _ = new OneSignalManager();
}

public sealed class OneSignalManager
{
    public void Init(string appID) { }
}
