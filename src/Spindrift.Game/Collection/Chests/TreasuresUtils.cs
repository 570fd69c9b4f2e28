using Spindrift.Game.Collection.Cards;

namespace Spindrift.Game.Collection.Chests;

/// <summary>How many cards of each rarity a chest yields.</summary>
public static class TreasuresUtils
{
    /// <summary>
    /// Every rarity in value order takes its count from what remains of "TotalCards"; Common then gets whatever
    /// remains after all five, replacing the count its own pass gave it.
    /// </summary>
    public static IReadOnlyList<(CardRarity Rarity, int Count)> GetCards(ChestLootRow row, Random random)
    {
        var remainder = row.TotalCards;
        var counts = new List<(CardRarity Rarity, int Count)>();
        foreach (var rarity in Enum.GetValues<CardRarity>())
        {
            var count = CalculateSpecialCards(
                row.Max(rarity),
                row.Chance(rarity),
                (int)row.Min(rarity),
                (int)remainder,
                random
            );
            counts.Add((rarity, (int)count));
            remainder -= count;
        }
        counts[0] = (CardRarity.Common, (int)remainder);
        return counts;
    }

    /// <summary>
    /// The minimum, plus one card for every whole number from the minimum up to below <paramref name="tries"/>
    /// whose draw r in 0..99 is at most chance × 100 (so a chance of 0 still hits when r is 0), capped at
    /// <paramref name="max"/>.
    /// </summary>
    public static float CalculateSpecialCards(float tries, float chance, int minimum, int max, Random random)
    {
        float n = minimum;
        for (var i = minimum; i < tries; i++)
            if (chance * 100 >= random.Next(100))
                n++;
        return Math.Min(n, max);
    }
}
