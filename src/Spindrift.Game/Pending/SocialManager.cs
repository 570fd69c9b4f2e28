using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>The raid target lists of the social manager, until the raids land: nothing is kept.</summary>
public static class SocialManager
{
    public static void ReplaceRevenges(List<Revenge> revenges) { }
}
