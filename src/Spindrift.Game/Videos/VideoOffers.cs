using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Videos;

/// <summary>
/// The rewarded-video offers of a running game: the configured resources in order with the day's counts, the
/// server's records from the start, and the resource offered now. The rules are plain functions over it.
/// </summary>
public sealed class VideoOffers
{
    public const string Section = "RewardedVideos";

    public List<ResourcesAdsInfo> resourcesList { get; private set; } = [];

    /// <summary>The number of the player's island, which a resource's first island is compared with.</summary>
    public Func<int> IslandNumber { get; set; } = () => 0;

    /// <summary>The server's latest records: the start's, then each claim's.</summary>
    public List<AdsInfo> cachedAdsInfo { get; private set; } = [];

    /// <summary>The index of the resource offered now; 0 at start, -1 when none can be offered.</summary>
    public int currentAdIndex { get; set; }

    public bool adsAvailable { get; set; }

    /// <summary>A new pick has not yet had its offer analytics sent.</summary>
    public bool logAvailable { get; set; }

    public void Cache(IEnumerable<AdsInfo> records) => cachedAdsInfo = [.. records];

    /// <summary>
    /// Reads the configured resources, in order. An entry whose "Type" names no resource is skipped, and those before
    /// and after it stay usable; a missing number reads 0.
    /// </summary>
    public void Configure(IEnumerable<JsonNode?> entries, Action<string> warn)
    {
        resourcesList = [];
        foreach (var entry in entries.OfType<JsonObject>())
        {
            var name = entry["Type"]?.GetValue<string>() ?? nameof(UserResourcesKey.Exp);
            if (!Enum.TryParse<UserResourcesKey>(name, ignoreCase: false, out var type) || !Enum.IsDefined(type))
            {
                warn($"\"{Section}\" names no resource \"{name}\"; that entry is left out.");
                continue;
            }
            resourcesList.Add(
                new ResourcesAdsInfo
                {
                    type = type,
                    videosPerRefresh = Int(entry, "VideosPerRefresh"),
                    valuePerVideo = Int(entry, "ValuePerVideo"),
                    walletThreshold = Int(entry, "WalletThreshold"),
                    islandToStart = Int(entry, "IslandToStart"),
                }
            );
        }
    }

    /// <summary>
    /// Merges the server's records into the configured resources: a record of <paramref name="today"/> (a day as
    /// <see cref="AdsInfo.DayOf"/> counts) gives its count, one of another day none. With no records the latest known ones are read again,
    /// the start's or the last claim's, so that a new day on the clock counts from nothing.
    /// </summary>
    public void Merge(IReadOnlyList<AdsInfo>? records, int today)
    {
        if (records is { Count: 0 })
            return;
        if (records is null)
            records = cachedAdsInfo;
        else
            cachedAdsInfo = [.. records];
        foreach (var entry in resourcesList)
        {
            if (records.FirstOrDefault(r => r.Resource == entry.type) is not { } record)
                continue;
            entry.lastInteraction = record.LastInteractionDate;
            entry.videosPerRefreshWatched = entry.lastInteraction == today ? record.WatchedTimes : 0;
        }
    }

    /// <summary>
    /// The next resource to offer, in cyclic order after the current one, which is chosen again only when no other
    /// is eligible; -1 when none is. Eligible: videos left today, less held than its threshold, its island reached.
    /// </summary>
    public int Pick(Func<UserResourcesKey, double> held, int island)
    {
        var count = resourcesList.Count;
        var current = currentAdIndex;
        var start = current + 1 < count ? current + 1 : 0;
        var chosen = -1;
        for (var step = 0; step < count; step++)
        {
            var index = (start + step) % count;
            var entry = resourcesList[index];
            var eligible =
                !entry.HasWatchedAllVideosPerRefresh
                && held(entry.type) < entry.walletThreshold
                && island >= entry.islandToStart;
            if (!eligible)
                continue;
            if (index != current)
                return Chose(index);
            chosen = index;
        }
        return chosen >= 0 ? Chose(chosen) : -1;
    }

    private int Chose(int index)
    {
        logAvailable = true;
        return index;
    }

    private static int Int(JsonObject entry, string key) =>
        entry[key] is JsonValue value && value.TryGetValue<double>(out var number) ? (int)Math.Truncate(number)
        : entry[key] is JsonValue whole && whole.TryGetValue<int>(out var integer) ? integer
        : 0;
}
