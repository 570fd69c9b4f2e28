/*
 * Turns what the mediators report into named analytics events with fixed parameter keys.
 * SendImpressionEvent has to come first for each shown ad, because it draws the identifier that
 * later click and completion events repeat. The other events do not touch that identifier, which
 * is the one piece of state kept here and is shared by both ad formats.
 */
using Spindrift.Platform.Ads;

namespace Spindrift.Game.Services;

/// <summary>The ads' analytics events; click and completion events carry the newest impression's identifier.</summary>
public sealed class AnalyticsEvents(IAnalytics analytics)
{
    private const string Network = "StandInNetwork";

    /// <summary>
    /// Empty until the first impression of this object's life.
    /// </summary>
    public string impressionId { get; private set; } = "";

    /// <summary>
    /// The three counts are sent as given; the caller must already have included the current
    /// impression in them.
    /// </summary>
    public void SendImpressionEvent(string adType, string location, int session, int sessionAtLocation, int total)
    {
        // Replaced before the event is sent, so this event and the clicks and completions after it
        // carry the same value.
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

    /// <summary>
    /// Leaves the identifier alone: no ad was shown, so there is nothing for a click or completion
    /// to refer to.
    /// </summary>
    public void SendLostImpressionEvent(string adType, string location) =>
        analytics.SendEvent("ov_ads_lost_impression", [new("oadlocation", location), new("oadtype", adType)]);

    /// <summary>
    /// Carries no impression identifier. The source, unit and value come from the network's own
    /// record, while the format is the mediator's name for it.
    /// </summary>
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

    /// <summary>A load that ended, in milliseconds since it started; each report has a request id of its own.</summary>
    public void SendCacheEvent(string adType, double loadMilliseconds, bool success) =>
        analytics.SendEvent(
            "ov_ads_cache_completed",
            [
                new("oadnetwork", Network),
                new("oadtype", adType),
                new("ocache_load_time", loadMilliseconds),
                new("ocache_completed", success ? 1 : 0),
                new("ocache_request_id", analytics.GenerateUniqueString()),
                new("obackfill_index", 0),
            ]
        );

    /// <summary>
    /// Takes no argument and is tied to the ad by the stored identifier, so it belongs to whichever
    /// impression was reported last.
    /// </summary>
    public void SendClickedEvent() =>
        analytics.SendEvent("ov_ads_impression_clicked", [new("oimpression_id", impressionId)]);

    /// <summary>1 when the reward was earned, 0 when the ad closed: a watched ad sends both, in that order.</summary>
    public void SendCompletedEvent(bool completed) =>
        analytics.SendEvent(
            "ov_ads_impression_completed",
            [new("oimpression_id", impressionId), new("complete", completed ? 1 : 0)]
        );
}
