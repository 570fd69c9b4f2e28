using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>Rewarded-video use of one resource.</summary>
public sealed class AdsInfo
{
    [JsonConverter(typeof(ExactNameConverter<UserResourcesKey>))]
    public UserResourcesKey Resource { get; set; } = UserResourcesKey.Cash;

    /// <summary>Minutes since 1970 of the last view, read by the rewarded-video service.</summary>
    public int LastInteractionDate { get; set; }
    public int WatchedTimes { get; set; }
}
