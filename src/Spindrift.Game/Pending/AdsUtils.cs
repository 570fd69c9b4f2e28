using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>
/// The rewarded-video bookkeeping, until the video offer is built: with no offer there is nothing to count the
/// day's ads records against.
/// </summary>
public static class AdsUtils
{
    public static void PopulateCachedAdsInfo(List<AdsInfo> ads, int dayOfMonth) { }
}
