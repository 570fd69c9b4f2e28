using Spindrift.Game.Collection.Chests;

namespace Spindrift.Game.Collection.Cards;

/// <summary>
/// The draw of a chest's cards from the catalogue: how many of each rarity the chest's loot row yields, and one
/// weighted pick per card, first of a subtype and then of a card within it.
/// </summary>
public static class CardUtils
{
    /// <summary>
    /// The cards of one opening, each a copy of its catalogue card. A pick that finds no pickable card in any
    /// subtype is dropped, so every list holds cards only and a rarity without any is absent.
    /// </summary>
    public static Dictionary<CardRarity, List<Card>> PickupCards(
        CardCatalogue catalogue,
        ChestLootRow row,
        CardContext context,
        Random random
    )
    {
        var cards = new Dictionary<CardRarity, List<Card>>();
        foreach (var (rarity, count) in TreasuresUtils.GetCards(row, random))
        {
            var picked = Enumerable
                .Range(0, count)
                .Select(_ => GetCard(catalogue, rarity, context, random)?.Clone())
                .OfType<Card>()
                .ToList();
            if (picked.Count > 0)
                cards[rarity] = picked;
        }
        return cards;
    }

    /// <summary>One weighted pick of the rarity; none when no subtype offers a pickable card.</summary>
    public static Card? GetCard(CardCatalogue catalogue, CardRarity rarity, CardContext context, Random random)
    {
        var excluded = new List<string>();
        while (true)
        {
            var subtype = ChooseCardSubType(catalogue, rarity, excluded, context, random);
            if (subtype.Length == 0)
                return null;
            if (TryToGetCard(catalogue, rarity, subtype, context, random) is { } card)
                return card;
            excluded.Add(subtype);
        }
    }

    public static string ChooseCardSubType(
        CardCatalogue catalogue,
        CardRarity rarity,
        IReadOnlyList<string> excluded,
        CardContext context,
        Random random
    )
    {
        var candidates = new OrderedDictionary<string, int>();
        if (catalogue.Chances.TryGetValue(rarity, out var subtypes))
            foreach (var (name, availability) in subtypes)
                if (!excluded.Contains(name) && availability.RequiredIsland <= context.IslandNumber)
                    candidates[name] = availability.Chance;
        return ChoseItem(candidates, candidates.Values.Sum(), random);
    }

    public static Card? TryToGetCard(
        CardCatalogue catalogue,
        CardRarity rarity,
        string subtype,
        CardContext context,
        Random random
    )
    {
        if (!catalogue.Cards.TryGetValue(rarity, out var subtypes) || !subtypes.TryGetValue(subtype, out var list))
            return null;
        var pickable = new OrderedDictionary<string, int>();
        foreach (var card in list.Where(c => c.CanBePicked(context)))
            pickable.TryAdd(card.Id, card.Chance);
        var id = ChoseItem(pickable, pickable.Values.Sum(), random);
        return id.Length == 0 ? null : list.First(c => c.Id == id);
    }

    /// <summary>
    /// A weighted choice: r is uniform in [0, total), and the items are walked in order, each taking the next
    /// <c>weight</c> values of r. Empty when nothing is chosen (all weights 0).
    /// </summary>
    public static string ChoseItem(OrderedDictionary<string, int> items, int total, Random random)
    {
        var r = total > 0 ? random.Next(total) : 0;
        foreach (var (key, weight) in items)
        {
            if (r < weight)
                return key;
            r -= weight;
        }
        return "";
    }

    /// <summary>The resources the cards are worth, summed per resource; only the drawn cards' resources appear.</summary>
    public static UserResources ResourcesOf(Dictionary<CardRarity, List<Card>> cards, CardContext context)
    {
        var resources = new UserResources();
        foreach (var card in cards.Values.SelectMany(l => l))
            resources[card.GetResource(context)] += card.Value;
        return resources;
    }

    /// <summary>The rarity of a chest's extra card: Silver Rare, Gold Epic, Royal Legendary, Pet pet cards.</summary>
    public static CardRarity GetCardRarityFromchest(IChest chest) =>
        (int)chest.ChestType is >= 1 and <= 4 ? (CardRarity)(int)chest.ChestType : CardRarity.Common;

    /// <summary>The card offered for a video after a chest; none when the rarity offers no pickable card.</summary>
    public static Card? GetExtraCard(CardCatalogue catalogue, IChest chest, CardContext context, Random random) =>
        GetCard(catalogue, GetCardRarityFromchest(chest), context, random);

    /// <summary>The catalogue card of that id among the rarity's subtypes; none when the rarity has no such card.</summary>
    public static Card? GetSingleCard(CardCatalogue catalogue, CardRarity rarity, string id) =>
        catalogue.Cards.TryGetValue(rarity, out var subtypes)
            ? subtypes.Values.SelectMany(l => l).FirstOrDefault(c => c.Id == id)
            : null;

    /// <summary>
    /// The resource and power-up cards that can first be drawn on island <paramref name="islandNumber"/>, in
    /// catalogue order: the new cards an island's completion announces.
    /// </summary>
    public static List<Card> GetUnlockedCards(CardCatalogue catalogue, int islandNumber) =>
        [
            .. catalogue
                .Cards.Values.SelectMany(subtypes => subtypes.Values.SelectMany(l => l))
                .Where(card =>
                    card switch
                    {
                        ResourceCard r => r.RequiredIsland == islandNumber,
                        PowerUpCard p => p.RequiredIsland == islandNumber,
                        _ => false,
                    }
                ),
        ];

    /// <summary>The pet cards whose required pet level is exactly <paramref name="petLevel"/>, in catalogue order.</summary>
    public static List<Card> GetUnlockedPetCard(CardCatalogue catalogue, int petLevel) =>
        [
            .. catalogue
                .Cards.Values.SelectMany(subtypes => subtypes.Values.SelectMany(l => l))
                .OfType<PetCard>()
                .Where(card => card.RequiredPetLevel == petLevel),
        ];
}
