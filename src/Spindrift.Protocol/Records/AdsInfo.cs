using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>Rewarded-video use of one resource.</summary>
public sealed class AdsInfo
{
    [JsonConverter(typeof(ExactNameConverter<UserResourcesKey>))]
    public UserResourcesKey Resource { get; set; } = UserResourcesKey.Cash;

    /// <summary>The UTC day of the month of the last video of the resource.</summary>
    public int LastInteractionDate { get; set; }
    public int WatchedTimes { get; set; }
}
