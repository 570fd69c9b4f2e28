using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Videos;

/// <summary>One resource that rewarded videos pay, as configured, with the player's count of the day.</summary>
public sealed class ResourcesAdsInfo
{
    public UserResourcesKey type { get; init; }

    /// <summary>Videos of this resource the player may watch a day.</summary>
    public int videosPerRefresh { get; init; }

    public int valuePerVideo { get; init; }

    /// <summary>The day of the month of the player's last video of this resource, as the server recorded it; 0 until known.</summary>
    public int lastInteraction { get; set; }

    public int videosPerRefreshWatched { get; set; }

    /// <summary>Offered only while the player holds less than this; 0 (not configured) never.</summary>
    public int walletThreshold { get; init; }

    public int islandToStart { get; init; }

    public bool HasWatchedAllVideosPerRefresh => videosPerRefreshWatched >= videosPerRefresh;
}
