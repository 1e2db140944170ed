/*
 * Adds a FirebaseManager to the initialiser's object, initialises it with the default table, and
 * only then copies _usingRemoteDefault to its remote configuration manager.
 */
using Quillbex.Persistence;

namespace Quillbex.Services;

/// <summary>Starts analytics and the remote configuration.</summary>
public sealed class FirebaseInitModule : InitModule
{
    internal DataTable _remoteConfigData = RemoteDefaultData.Shipped();
    internal bool _usingRemoteDefault;

    public override void CreateComponent(Initialiser initialiser)
    {
        var manager = initialiser.Object.Add<FirebaseManager>();
        manager.Init(_remoteConfigData);
        manager.GetFirebaseRemoteConfigManager().IsForceUsingRemoteDefault = _usingRemoteDefault;
    }
}
