using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>Rewarded-video use of one resource.</summary>
public sealed class AdsInfo
{
    [JsonConverter(typeof(ExactNameConverter<UserResourcesKey>))]
    public UserResourcesKey Resource { get; set; } = UserResourcesKey.Cash;

    /// <summary>The UTC day of the last video of the resource, counted in whole days since 1 January 1970.</summary>
    public int LastInteractionDate { get; set; }
    public int WatchedTimes { get; set; }

    /// <summary>
    /// The day <paramref name="utc"/> falls on, as <see cref="LastInteractionDate"/> counts: a day of the month alone
    /// would read the same date a month later as today.
    /// </summary>
    public static int DayOf(DateTime utc) => (int)Math.Floor((utc - DateTime.UnixEpoch).TotalDays);
}
