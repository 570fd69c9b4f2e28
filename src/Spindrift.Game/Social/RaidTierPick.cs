namespace Spindrift.Game.Social;

/// <summary>The cash range of the king to ask for, drawn by weight from the tier chances of the player's island.</summary>
public static class RaidTierPick
{
    /// <summary>
    /// The first tier whose running sum of weights passes <paramref name="draw"/>, a number from 0 to the total;
    /// 0 when none does (the draw at the very total) or the list is empty.
    /// </summary>
    public static int Pick(IReadOnlyList<float> weights, double draw)
    {
        double sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum > draw)
                return i;
        }
        return 0;
    }

    public static int Pick(IReadOnlyList<float> weights, Random random) =>
        Pick(weights, random.NextDouble() * weights.Sum());
}
