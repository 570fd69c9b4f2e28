using Spindrift.Game.Collection.Cards;

namespace Spindrift.Game.Collection.Chests;

/// <summary>The rules the chest screens share: the slots, the reveal order and the small card icons.</summary>
public static class GetChestUtils
{
    /// <summary>The chest slots of the treasure room; a won chest beyond them waits for the player's choice.</summary>
    public static int GetMaxAmountChest() => 4;

    /// <summary>
    /// Takes the next card to reveal out of the draw: the first card of the lowest rarity that has any; a rarity
    /// left empty leaves the map. None when no card is left.
    /// </summary>
    public static Card? GetNextCard(Dictionary<CardRarity, List<Card>> cards)
    {
        foreach (var rarity in Enum.GetValues<CardRarity>())
        {
            if (!cards.TryGetValue(rarity, out var list))
                continue;
            if (list.Count == 0)
            {
                cards.Remove(rarity);
                continue;
            }
            var card = list[0];
            list.RemoveAt(0);
            if (list.Count == 0)
                cards.Remove(rarity);
            return card;
        }
        return null;
    }

    /// <summary>
    /// What a chest holds at least, for its small card icons: the minimum of each rarity from the pet cards down to
    /// Common, then the rest of "TotalCards".
    /// </summary>
    public static IReadOnlyList<float> GetListWithMinCardsInChest(ChestLootRow row)
    {
        var minimums = Enum.GetValues<CardRarity>().Reverse().Select(row.Min).ToList();
        minimums.Add(row.TotalCards - minimums.Sum());
        return minimums;
    }

    /// <summary>
    /// The icon of each of the holder's slots, from the last slot back: per entry of the minimums ⌈count⌉ slots take
    /// that entry's icon index; the slots left over hold none (-1).
    /// </summary>
    public static int[] MiniCardIcons(ChestLootRow row, int slots)
    {
        var icons = Enumerable.Repeat(-1, slots).ToArray();
        var next = slots - 1;
        var counts = GetListWithMinCardsInChest(row);
        for (var i = 0; i < counts.Count; i++)
        for (var j = 0; j < counts[i] && next >= 0; j++)
            icons[next--] = i;
        return icons;
    }

    /// <summary>An ease that overshoots to about 1.21 near the middle and settles at 1.</summary>
    public static float OutBackCubic(float t, float b, float c, float d)
    {
        var u = t / d;
        return b
            + c * (-32.3425f * Pow(u, 5) + 93.4825f * Pow(u, 4) - 92.785f * Pow(u, 3) + 33.395f * u * u - 0.75f * u);
    }

    /// <summary>An ease that overshoots to about 1.42 and comes back to 1.</summary>
    public static float OutCubic(float t, float b, float c, float d)
    {
        var u = t / d;
        return b + c * (2.8975f * Pow(u, 5) - 6.7925f * Pow(u, 4) + 7.8949f * Pow(u, 3) - 9f * u * u + 6f * u);
    }

    private static float Pow(float u, int n) => MathF.Pow(u, n);
}
