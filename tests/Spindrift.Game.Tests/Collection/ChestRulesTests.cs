using System.Text.Json.Nodes;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Collection.Room;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Tests.Collection;

/// <summary>The pure rules of keys, chests and cards: counts, cycles, picks and the reveal order.</summary>
public sealed class ChestRulesTests
{
    /// <summary>A generator that hands out the given numbers in turn, then its last one.</summary>
    private sealed class Draws(params int[] values) : Random
    {
        private int _next;

        public override int Next(int maxValue) => values[Math.Min(_next++, values.Length - 1)] % Math.Max(1, maxValue);
    }

    private static ChestLootRow Row(string json) =>
        new(JsonNode.Parse(json)!.AsObject().ToDictionary(p => p.Key, p => (float)p.Value!.GetValue<double>()));

    [Theory]
    // No rarity members: every card is Common.
    [InlineData("""{ "TotalCards": 4 }""", new[] { 4, 0, 0, 0, 0 })]
    // Common's own pass is replaced by the rest: 10 cards, Common_Min 3 and Rare_Min 1 give 6 Common and 1 Rare.
    [InlineData("""{ "TotalCards": 10, "Common_Min": 3, "Rare_Min": 1 }""", new[] { 6, 1, 0, 0, 0 })]
    // A rarity never takes more than what remains before it.
    [InlineData("""{ "TotalCards": 3, "Epic_Min": 4 }""", new[] { 0, 0, 3, 0, 0 })]
    // A chance of 0 still adds a card when the draw is 0; three tries from a minimum of 1 with R_Max 3.5.
    [InlineData("""{ "TotalCards": 9, "Rare_Min": 1, "Rare_Max": 3.5, "Rare_Chance": 0 }""", new[] { 5, 4, 0, 0, 0 })]
    public void A_chest_counts_its_cards_rarity_by_rarity_from_its_loot_row(string row, int[] counts)
    {
        var got = TreasuresUtils.GetCards(Row(row), new Draws(0));

        Assert.Equal(counts, got.Select(c => c.Count));
        Assert.Equal(Enum.GetValues<CardRarity>(), got.Select(c => c.Rarity));
    }

    [Theory]
    [InlineData(1000, 1000, 1, 1, 0)] // exactly the threshold: one chest, nothing left
    [InlineData(2500, 1000, 1, 2, 500)] // two and a half thresholds: two chests, half a threshold left
    public void Coins_spent_win_whole_chests_along_the_drop_cycle(
        double spent,
        double threshold,
        int stored,
        int chests,
        double left
    )
    {
        Chest[] cycle = [Chest.Wood, Chest.Wood, Chest.Silver];

        var won = TreasuresController.WonChests(spent, threshold, stored, cycle, out var index);

        Assert.Equal(chests, won.Count);
        Assert.Equal(left, spent - threshold * won.Count);
        // The first chest is the cycle's entry after the stored position, wrapping to the start.
        Assert.Equal(chests == 2 ? [Chest.Silver, Chest.Wood] : [Chest.Silver], won.Select(c => c.ChestType));
        Assert.Equal(chests == 2 ? 0 : 2, index);
    }

    [Fact]
    public void Every_chest_kind_has_a_title_and_a_look_so_none_waits_forever_for_its_skin()
    {
        foreach (var kind in ChestRigs.Kinds)
        {
            Assert.NotEqual("", new RegularChest(kind).GetChestTitleKey());
            Assert.True(File.Exists(Path.Combine(Testing.Content.Folder, "rigs", ChestRigs.RigKey(kind) + ".json")));
        }
        foreach (var pet in Enum.GetValues<PetType>())
            Assert.True(File.Exists(Path.Combine(Testing.Content.Folder, "rigs", ChestRigs.RigKey(pet) + ".json")));
        Assert.Equal("gainChest_petChest", new PetChest(PetType.Fox, 2).GetChestTitleKey());
        Assert.Equal(CardRarity.PetChestCard, CardUtils.GetCardRarityFromchest(new PetChest(PetType.Fox, 0)));
        Assert.Equal(CardRarity.Common, CardUtils.GetCardRarityFromchest(new RegularChest(Chest.Empty)));
    }

    [Fact]
    public void Cards_come_out_from_Common_up_each_rarity_in_draw_order_and_leave_the_map_empty()
    {
        var (a, b, c) = (Card("a", CardRarity.Rare), Card("b", CardRarity.Rare), Card("c", CardRarity.Common));
        var cards = new Dictionary<CardRarity, List<Card>> { [CardRarity.Rare] = [a, b], [CardRarity.Common] = [c] };

        Card?[] order = [.. Enumerable.Range(0, 4).Select(_ => GetChestUtils.GetNextCard(cards))];

        Assert.Equal([c, a, b, null], order);
        Assert.Empty(cards);
    }

    [Fact]
    public void The_small_card_icons_fill_the_holders_last_slots_rarest_first_a_fraction_rounding_up()
    {
        var icons = GetChestUtils.MiniCardIcons(
            Row("""{ "TotalCards": 8, "Rare_Min": 1.5, "Legendary_Min": 1 }"""),
            10
        );

        // Legendary (1) and Rare (1.5 → 2) minimums, then the 5.5 cards left as the sixth icon (6).
        Assert.Equal([-1, 5, 5, 5, 5, 5, 5, 3, 3, 1], icons);
    }

    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(90061, "1:01:01")] // the day is dropped
    public void The_key_timer_shows_hours_minutes_and_seconds(double seconds, string shown) =>
        Assert.Equal(shown, TreasuresHUDHandler.Duration(seconds));

    [Fact]
    public void A_draw_drops_the_picks_that_find_no_card_so_every_card_it_hands_over_is_real()
    {
        // Legendary has one subtype, whose only card needs an island the player has not reached.
        var catalogue = CardCatalogue.Read(
            JsonNode.Parse(
                """
                {
                  "Cards": {
                    "coins": { "type": "ResourceCard", "title": "coins", "value": 10, "subType": "Cash", "rarity": "Common", "chance": 1, "requiredIsland": 0 },
                    "far": { "type": "ResourceCard", "title": "coins", "value": 99, "subType": "Cash", "rarity": "Legendary", "chance": 1, "requiredIsland": 5 }
                  },
                  "Card_Chance_Rarity": {
                    "Common": { "Cash": { "chance": 1, "requiredIsland": 0 } },
                    "Legendary": { "Cash": { "chance": 1, "requiredIsland": 0 } }
                  }
                }
                """
            )
        );
        var context = CardContext.OfIsland(0);

        var cards = CardUtils.PickupCards(
            catalogue,
            Row("""{ "TotalCards": 4, "Legendary_Min": 2 }"""),
            context,
            new Random(1)
        );

        Assert.Equal(["coins", "coins"], cards.Values.SelectMany(l => l).Select(c => c.Id));
        Assert.False(cards.ContainsKey(CardRarity.Legendary));
        Assert.Null(CardUtils.GetExtraCard(catalogue, new RegularChest(Chest.Royal), context, new Random(1)));
        Assert.Equal(20, CardUtils.ResourcesOf(cards, context)[UserResourcesKey.Cash]);
    }

    [Fact]
    public void A_one_time_card_takes_the_place_of_a_drawn_card_of_its_rarity_or_the_nearest_lower_one()
    {
        var single = Card("single", CardRarity.Epic);
        var common = Card("c", CardRarity.Common);
        var cards = new Dictionary<CardRarity, List<Card>>
        {
            [CardRarity.Common] = [common, Card("d", CardRarity.Common)],
        };

        TreasuresController.SwitchOneCardCardTo(CardRarity.Epic, single, cards);

        Assert.Equal(["d"], cards[CardRarity.Common].Select(c => c.Id));
        Assert.Equal(["single"], cards[CardRarity.Epic].Select(c => c.Id));
    }

    private static Card Card(string id, CardRarity rarity) =>
        new ResourceCard
        {
            Id = id,
            Title = "coins",
            Value = 1,
            SubType = "Cash",
            Rarity = rarity,
            Chance = 1,
            RequiredIsland = 0,
        };
}
