using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Collection.Chests;

/// <summary>The rules the chest screens share: the slots, the reveal order and the small card icons.</summary>
public static class GetChestUtils
{
    /// <summary>The chest slots of the treasure room; a won chest beyond them waits for the player's choice.</summary>
    public static int GetMaxAmountChest() => 4;

    public const string EmptyChestSprite = "chests/empty-slot";

    /// <summary>The picture of a chest kind, for the slots and the queue; the empty slot's for Empty.</summary>
    public static string GetChestSprite(Chest kind) =>
        kind == Chest.Empty ? EmptyChestSprite : "chests/" + kind.ToString().ToLowerInvariant();

    /// <summary>Both layers of the title take the chest's localised title.</summary>
    public static void SetChestName(Label chestName_bot, Label chestName_top, IChest chest)
    {
        chestName_bot.ShowKey(chest.GetChestTitleKey());
        chestName_top.ShowKey(chest.GetChestTitleKey());
    }

    /// <summary>Both layers of the title take their chest kind's lettering.</summary>
    public static void SetChestNameVisual(
        Label chestTitle_bot,
        Label chestTitle_top,
        IChest chest,
        TreasuresModel model
    )
    {
        var kind = (int)chest.ChestType;
        if (kind < model.ChestMaterials_bot.Count)
            chestTitle_bot.Look = model.ChestMaterials_bot[kind];
        if (kind < model.ChestMaterials_top.Count)
            chestTitle_top.Look = model.ChestMaterials_top[kind];
    }

    /// <summary>The chest waits to be opened: "openable", looping.</summary>
    public static void SetChestIdleAnimation(ChestRigs chestSpine) => chestSpine.Play("openable", loop: true);

    /// <summary>The chest opens, then stays open: "open" once and "idle_open" looping after it.</summary>
    public static void SetOpenChestAnimation(ChestRigs chestSpine) =>
        chestSpine.Play("open", loop: false, then: "idle_open");

    /// <summary>The chest rises to <paramref name="anchor"/> in 0.5 s and calls <paramref name="onComplete"/> there.</summary>
    public static void MoveChestToFirstPosition(ChestRigs chestSpine, Vector3 anchor, Action onComplete)
    {
        chestSpine.Play("receive_rise", loop: false);
        chestSpine.Node.MoveTo(anchor, 0.5f).SetEase(Ease.OutSine).OnComplete(onComplete);
    }

    /// <summary>The chest lands in the middle of the popup in 0.2 s.</summary>
    public static void MoveChestToCenter(ChestRigs chestSpine, Vector3 anchor)
    {
        chestSpine.Play("receive_fall", loop: false);
        chestSpine.Node.MoveTo(anchor, 0.2f).SetEase(Ease.InSine);
    }

    /// <summary>The chest shrinks to a tenth and flies to <paramref name="target"/> in 0.5 s.</summary>
    public static void MoveChestToInventory(Node chest, Vector3 target, Action onComplete)
    {
        chest.ScaleTo(0.1f, 0.5f).SetEase(Ease.InSine).OnComplete(onComplete);
        chest.MoveTo(target, 0.5f).SetEase(Ease.OutSine);
    }

    /// <summary>
    /// The small card icons of what a chest holds at least, filling the holder's last icons, and the chest's card
    /// count in <paramref name="text"/>; the icons left over are hidden.
    /// </summary>
    public static void SortMiniCards(IReadOnlyList<Image> holder, ChestLootRow row, Label text, Func<int, string> icon)
    {
        var icons = MiniCardIcons(row, holder.Count);
        for (var i = 0; i < icons.Length; i++)
        {
            var shown = icons[i] >= 0;
            holder[i].Node.SetActive(shown);
            if (shown)
                holder[i].PictureKey = icon(icons[i]);
        }
        text.Text = ((int)row.TotalCards).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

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
