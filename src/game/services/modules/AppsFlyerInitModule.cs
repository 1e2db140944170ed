/*
 * Hands the key and the app id to the attribution service at start-up, then starts it. The service
 * reports back through IAttributionListener, whose four methods here pass the text on to Trace.
 */
namespace Quillbex.Services;

public sealed class AppsFlyerInitModule : InitModule
{
    public string developerKey = "", appleID = "";

    public override void CreateComponent(Initialiser initialiser) =>
        new AppsFlyerManager().Init(developerKey, appleID, initialiser.Object);
}

/// <summary>Starts the attribution service. What that finds out is only logged.</summary>
public sealed class AppsFlyerManager : IAttributionListener
{
    public void Init(string developerKey, string appleID, SceneObject host)
    {
        // A listener already on the host takes precedence, and this manager is the fallback.
        // Initialise comes before Start so that the listener is in place when results arrive.
        Sdk.Attribution.Initialise(developerKey, appleID, host.Get<IAttributionListener>() ?? this);
        Sdk.Attribution.Start();
    }

    public void OnConversionDataSuccess(string data) => Sdk.Attribution.Trace("didReceiveConversionData", data);

    public void OnConversionDataFail(string error) => Sdk.Attribution.Trace("didReceiveConversionDataWithError", error);

    public void OnAppOpenAttribution(string data) => Sdk.Attribution.Trace("onAppOpenAttribution", data);

    public void OnAppOpenAttributionFailure(string error) => Sdk.Attribution.Trace("onAppOpenAttributionFailure", error);
}
