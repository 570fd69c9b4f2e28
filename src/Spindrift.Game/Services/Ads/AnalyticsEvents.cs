using Spindrift.Platform.Ads;

namespace Spindrift.Game.Services;

/// <summary>The ads' analytics events; click and completion events carry the newest impression's identifier.</summary>
public sealed class AnalyticsEvents(IAnalytics analytics)
{
    private const string Network = "StandInNetwork";

    public string impressionId { get; private set; } = "";

    public void SendImpressionEvent(string adType, string location, int session, int sessionAtLocation, int total)
    {
        impressionId = Guid.NewGuid().ToString();
        analytics.SendEvent(
            "ov_ads_impression",
            [
                new("oadnetwork", Network),
                new("oadnetwork_order", 0),
                new("oadtype", adType),
                new("oadlocation", location),
                new("oadsession_order", session),
                new("oadsession_loc_order", sessionAtLocation),
                new("oaduser_order", total),
                new("oimpression_id", impressionId),
            ]
        );
    }

    public void SendLostImpressionEvent(string adType, string location) =>
        analytics.SendEvent("ov_ads_lost_impression", [new("oadlocation", location), new("oadtype", adType)]);

    public void SendRevenueEvent(AdInfo info, string adType) =>
        analytics.SendEvent(
            "ad_impression",
            [
                new("ad_platform", Network),
                new("ad_source", info.NetworkName),
                new("ad_unit_name", info.AdUnitIdentifier),
                new("ad_format", adType),
                new("currency", "USD"),
                new("value", info.Revenue),
            ]
        );

    public void SendCacheEvent(string adType, double loadMilliseconds, bool success) =>
        analytics.SendEvent(
            "ov_ads_cache_completed",
            [
                new("oadnetwork", Network),
                new("oadtype", adType),
                new("ocache_load_time", loadMilliseconds),
                new("osuccess", success ? "true" : "false"),
            ]
        );

    public void SendClickedEvent(string adType) =>
        analytics.SendEvent("ov_ads_impression_clicked", [new("oadtype", adType), new("oimpression_id", impressionId)]);

    public void SendCompletedEvent(string adType, bool completed) =>
        analytics.SendEvent(
            "ov_ads_impression_completed",
            [new("oadtype", adType), new("oimpression_id", impressionId), new("ocompletion", completed ? 1 : 0)]
        );
}
