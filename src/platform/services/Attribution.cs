namespace Quillbex.Platform;

/// <summary>Hears where an installation, or an opening of the app, came from. The data is a JSON object.</summary>
public interface IAttributionListener
{
    void OnConversionDataSuccess(string data);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string data);

    void OnAppOpenAttributionFailure(string error);
}

public interface IAttribution
{
    void Initialise(string developerKey, string appId, IAttributionListener listener);

    void Start();

    void StartAdRevenue();

    void LogAdRevenue(string network, string mediation, double amount, string currency, IEnumerable<EventParameter> extras);

    /// <summary>Writes to the service's own log.</summary>
    void Trace(string tag, string text);
}

/// <summary>Notes its calls among the analytics events, never with the key. Every installation is the player's own idea.</summary>
public sealed class LocalAttribution : IAttribution
{
    IAttributionListener? _listener;

    public void Initialise(string developerKey, string appId, IAttributionListener listener) => _listener = listener;

    public void Start()
    {
        LocalAnalytics.Record("attribution.start");
        Background.Post(() => _listener?.OnConversionDataSuccess("""{"status": "organic"}"""));
    }

    public void StartAdRevenue() => LocalAnalytics.Record("attribution.start_ad_revenue");

    public void LogAdRevenue(string network, string mediation, double amount, string currency, IEnumerable<EventParameter> extras) =>
        LocalAnalytics.Record(
            "attribution.ad_revenue",
            [new("network", network), new("mediation", mediation), new("amount", amount), new("currency", currency), .. extras]);

    public void Trace(string tag, string text) => Log.Info($"[Attribution]: {tag}: {text}");
}
