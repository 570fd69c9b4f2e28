/*
 * Turns the configuration document into two lookups that share rarity and subtype names. Read
 * fills the weights first, then builds one card per usable entry and files it under the rarity and
 * subtype the entry itself states. A draw in CardUtils picks a subtype from Chances and then a
 * card from the same name in Cards, so the names must match in both sections. Document order is
 * kept because the weighted choice walks items in order: with weights 30 and 70, a roll of 30
 * lands on the second.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Collection.Cards;

/// <summary>
/// The cards that chests can hold, read once from the configuration's "Cards" and "Card_Chance_Rarity": per rarity
/// the subtypes in document order with their weights, and per subtype its cards in document order.
/// </summary>
public sealed class CardCatalogue
{
    private const string CardsKey = "Cards";

    /// <summary>
    /// A rarity appears here only once a card of it was built, so look it up with TryGetValue.
    /// These are the shared catalogue instances; PickupCards clones them before handing them out.
    /// </summary>
    public IReadOnlyDictionary<CardRarity, OrderedDictionary<string, List<Card>>> Cards { get; }

    /// <summary>
    /// Holds each defined rarity, with an empty inner dictionary where the configuration has no
    /// section for it.
    /// </summary>
    public IReadOnlyDictionary<CardRarity, OrderedDictionary<string, CardAvailability>> Chances { get; }

    private CardCatalogue(
        Dictionary<CardRarity, OrderedDictionary<string, List<Card>>> cards,
        Dictionary<CardRarity, OrderedDictionary<string, CardAvailability>> chances
    )
    {
        Cards = cards;
        Chances = chances;
    }

    /// <summary>An entry whose "type" is none of the three kinds, or whose rarity is unknown, is left out.</summary>
    public static CardCatalogue Read(JsonNode? document)
    {
        var chances = new Dictionary<CardRarity, OrderedDictionary<string, CardAvailability>>();
        foreach (var rarity in Enum.GetValues<CardRarity>())
        {
            var subtypes = new OrderedDictionary<string, CardAvailability>();
            if (document?["Card_Chance_Rarity"]?[rarity.ToString()] is JsonObject members)
                foreach (var (name, value) in members)
                    subtypes[name] = new CardAvailability(Whole(value?["chance"]), Whole(value?["requiredIsland"]));
            chances[rarity] = subtypes;
        }
        var cards = new Dictionary<CardRarity, OrderedDictionary<string, List<Card>>>();
        // A subtype met here without an entry in Chances is still stored: GetSingleCard can find
        // its cards, but the weighted draw never reaches them.
        if (document?[CardsKey] is JsonObject entries)
            foreach (var (id, entry) in entries)
                if (entry is JsonObject e && Build(id, e) is { } card)
                {
                    if (!cards.TryGetValue(card.Rarity, out var subtypes))
                        cards[card.Rarity] = subtypes = [];
                    if (!subtypes.TryGetValue(card.SubType, out var list))
                        subtypes[card.SubType] = list = [];
                    list.Add(card);
                }
        return new CardCatalogue(cards, chances);
    }

    /// <summary>Every card of the catalogue, rarities and subtypes in the order they were first met.</summary>
    public IEnumerable<Card> All => Cards.Values.SelectMany(s => s.Values).SelectMany(l => l);

    private static Card? Build(string id, JsonObject e)
    {
        // Case is ignored, so "epic" gives Epic, whereas the chance section above is looked up by
        // the enum's own spelling. A missing rarity reads as "" and drops the entry.
        if (!Enum.TryParse<CardRarity>(Text(e["rarity"]), ignoreCase: true, out var rarity))
            return null;
        var title = Text(e["title"]);
        var value = Whole(e["value"]);
        var subType = Text(e["subType"]);
        var chance = Whole(e["chance"]);
        // The type must match exactly. Other missing members don't reject a card: they become ""
        // or 0, so one without "chance" is kept but has weight 0 and is never chosen by weight.
        return Text(e["type"]) switch
        {
            "ResourceCard" => new ResourceCard
            {
                Id = id,
                Title = title,
                Value = value,
                SubType = subType,
                Rarity = rarity,
                Chance = chance,
                RequiredIsland = Whole(e["requiredIsland"]),
            },
            "PowerUpCard" => new PowerUpCard
            {
                Id = id,
                Title = title,
                Value = value,
                SubType = subType,
                Rarity = rarity,
                Chance = chance,
                RequiredIsland = Whole(e["requiredIsland"]),
                Resource = Text(e["resource"]),
                Description1 = Text(e["description1"]),
                Description2 = Text(e["description2"]),
            },
            "PetCard" => new PetCard
            {
                Id = id,
                Title = title,
                Value = value,
                SubType = subType,
                Rarity = rarity,
                Chance = chance,
                RequiredPetLevel = Whole(e["requiredPetLevel"]),
                Resource = Text(e["resource"]),
            },
            _ => null,
        };
    }

    private static string Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";

    /// <summary>A configuration number, truncated to a whole number; 0 when absent.</summary>
    private static int Whole(JsonNode? node) => node is JsonValue v && v.TryGetValue<double>(out var d) ? (int)d : 0;
}
