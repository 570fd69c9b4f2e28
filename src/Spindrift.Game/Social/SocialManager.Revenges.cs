using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

public sealed partial class SocialManager
{
    /// <summary>A newer revenge list from the backend replaces the one the raid targets hold.</summary>
    public static void ReplaceRevenges(List<Revenge> revenges) => RaidTargets.Current.UpdateRevengeList(revenges);
}
