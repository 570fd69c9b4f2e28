using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Wallet;

/// <summary>A rewarded video watched for an amount of one resource.</summary>
public sealed record WatchAdRequest(
    [property: JsonPropertyName("adsResource")] string Resource,
    [property: JsonPropertyName("canUpdateTime")] bool CanUpdateTime,
    [property: JsonPropertyName("watchedTimes")] int WatchedTimes,
    [property: JsonPropertyName("resourceAmount")] int Amount
);
