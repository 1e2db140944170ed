/*
 * Reports ad income to analytics and attribution under one mediation name and currency.
 * ImpressionSuccessEvent sends its event through LogEventParams, which queues it until the backend
 * is ready, but hands the revenue to Sdk.Attribution at once. LogAdImpression skips the queue and
 * sends a shorter event. The reason an ad was shown isn't taken from the impression but from
 * static members of AdsManager, so it is whatever they hold at the time of the call.
 */
namespace Quillbex.Services;

public static partial class FirebaseAnalyticsController
{
    const string MediationName = "ironSource", Currency = "USD";
    /// <summary>
    /// Revenue of 0.0125 goes out as 12500 in valuemicros, while the standard value parameter keeps
    /// 0.0125.
    /// </summary>
    const double MicrosPerDollar = 1_000_000;

    /// <summary>Reports what an ad earned, to analytics and to attribution.</summary>
    public static void ImpressionSuccessEvent(AdImpression? data)
    {
        if (data is null)
            return;
        // For any other ad unit both parts are null, and the block that adds the reason is
        // skipped.
        var (kind, reason) = data.AdUnit switch
        {
            AdImpression.InterstitialUnit => ("inter", AdsManager.m_InterReason),
            AdImpression.RewardedVideoUnit => ("reward", AdsManager.m_RewardReason),
            _ => default,
        };
        // Text that is null in the impression goes out as an empty string, because TolvaParameter
        // replaces it.
        List<TolvaParameter> parameters =
        [
            new("mediation_type", MediationName),
            new("ad_unit", data.AdUnit),
            new("ad_network", data.AdNetwork),
            new("country", data.Country),
            new("instance_name", data.InstanceName),
            new("instance_id", data.InstanceId),
            new("placement", data.Placement),
            new("precision", data.Precision),
            new("ab", data.Ab),
            new("encrypted_cpm", data.EncryptedCpm),
            new("segment_name", data.SegmentName),
            new("lifetime_revenue", data.LifetimeRevenue),
            new("conversion_value", data.ConversionValue),
            new("valuemicros", data.Revenue * MicrosPerDollar),
        ];
        // The names differ from those above: here ad_unit carries the instance name, and the ad
        // unit goes under ad_type.
        List<EventParameter> extras = [new("country", data.Country), new("ad_unit", data.InstanceName), new("ad_type", data.AdUnit)];
        if (reason is not null)
        {
            // Analytics already uses "placement" for data.Placement, so the reason needs another
            // name here; attribution gets it as "placement".
            parameters.Add(new("param_placement", reason));
            extras.Add(new("placement", reason));
            Log.Info($"ad_revenue_sdk {kind} with param_placement: {reason}");
        }
        parameters.AddRange(new(EventParameter.StandardValue, data.Revenue), new(EventParameter.StandardCurrency, Currency));

        LogEventParams("ad_revenue_sdk", [.. parameters]);
        Log.Info($"Tracking ad_revenue_sdk with param: {string.Join(", ", parameters.Select(parameter => parameter.ToLog()))}");
        Sdk.Attribution.LogAdRevenue(data.AdNetwork ?? "", MediationName, data.Revenue, Currency, extras);
    }

    /// <summary>This event goes straight to the backend, ready or not.</summary>
    internal static void LogAdImpression(AdImpression data) => Sdk.Analytics.LogEvent(
        "ad_impression",
        new("ad_platform", MediationName),
        new("ad_source", data.AdNetwork),
        new("ad_unit_name", data.InstanceName),
        new(EventParameter.StandardCurrency, Currency),
        new(EventParameter.StandardValue, data.Revenue),
        new("ad_format", data.AdUnit));
}
