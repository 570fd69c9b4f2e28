namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// The wheel's weighted draw. Slice k comes up with chance(k) / total; a slice of chance 0 (or below) never does,
/// and every draw in [0, total) belongs to exactly one slice, walked in wheel order.
/// </summary>
public static class WeightedPick
{
    /// <summary>The sum of the positive chances; a wheel whose total is 0 cannot be spun.</summary>
    public static long Total(IReadOnlyList<int> chances)
    {
        long total = 0;
        foreach (var chance in chances)
            if (chance > 0)
                total += chance;
        return total;
    }

    /// <summary>The index picked by a draw uniform in [0, total), or -1 when nothing can be picked.</summary>
    public static int Pick(IReadOnlyList<int> chances, Random random)
    {
        var total = Total(chances);
        return total <= 0 ? -1 : PickAt(chances, random.NextInt64(total));
    }

    /// <summary>The index that owns <paramref name="draw"/>, or -1 when the draw lies outside [0, total).</summary>
    public static int PickAt(IReadOnlyList<int> chances, long draw)
    {
        if (draw < 0)
            return -1;
        long cumulative = 0;
        for (var i = 0; i < chances.Count; i++)
        {
            if (chances[i] <= 0)
                continue;
            cumulative += chances[i];
            if (draw < cumulative)
                return i;
        }
        return -1;
    }
}
