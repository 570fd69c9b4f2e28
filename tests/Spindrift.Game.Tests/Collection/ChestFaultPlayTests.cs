using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>
/// Chests that meet the edges of their rules, played against the real server: keys won on the cards of a chest
/// opened with keys, a pet chest, a one-time card the configuration does not hold, and a card without a picture.
/// </summary>
public sealed class ChestFaultPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Keys_won_on_the_cards_of_a_chest_opened_with_keys_are_kept_and_only_its_price_is_spent()
    {
        using var world = new World();
        using var start = GameStart.AsGuest(world, _folder.Path);
        var play = new ChestGame(start);
        // Every Common card of this table pays one key; the wooden chest costs one and holds three.
        WithTables(
            start,
            play,
            document =>
            {
                document["Card_Chance_Rarity"]!["Common"] = JsonNode.Parse(
                    """{ "Keys": { "chance": 1, "requiredIsland": 0 } }"""
                );
                document["Chest_Loot_Wood"] = JsonNode.Parse("""[{ "Keys": 1, "TotalCards": 3 }]""");
            }
        );
        var keys = play.Stored(world, "UserResources.Keys");
        Win(start, play, [Chest.Wood]);

        start.Until(() => start.Finger.CanTap("OpenNow"), "the chest");
        start.Finger.Tap("OpenNow");
        start.Frames(2);
        var cards = play.DrawnCards();
        play.TapThroughCards();

        // The first wooden chest opened with keys carries the configured one-time card in place of one of them.
        var context = start.Run(() => play.Parts.Model.CardContext());
        Assert.Equal(["Keys", "Keys", "spins"], cards.Select(c => c.SubType).Order());
        Assert.Equal(
            keys - 1 + ChestGame.Sum(cards, UserResourcesKey.Keys, context),
            play.Stored(world, "UserResources.Keys")
        );
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void A_pet_chest_opens_by_itself_reveals_its_cards_and_calls_back_when_the_popup_goes()
    {
        using var world = new World();
        using var start = GameStart.AsGuest(world, _folder.Path);
        var play = new ChestGame(start);
        var spins = play.Stored(world, "UserResources.Spins");
        var closed = false;

        start.Run(() =>
        {
            play.Parts.ChestPopup.ActivatePopupPet(new PetChest(PetType.Fox, 0), () => closed = true);
            return true;
        });
        start.Until(() => start.Reads("ChestTitleTop") == "Pet chest", "the pet chest's title");
        Assert.Equal("chest-pet-fox", start.Run(() => play.Parts.ChestPopup.Parts.chestSpine.Current!.Key));
        Assert.False(start.Finger.CanTap("OpenNow"), "a pet chest is not opened by hand");
        start.Frames(4 * 60);
        var cards = play.DrawnCards();
        play.TapThroughCards();
        start.Until(() => start.Finger.CanTap("NoThanks"), "the extra card's offer");
        start.Finger.Tap("NoThanks");
        start.Until(() => closed, "the pet's callback");

        // Without the pet its tokens cannot be drawn, so the pet cards are spins.
        var context = start.Run(() => play.Parts.Model.CardContext());
        Assert.Equal(
            spins + ChestGame.Sum(cards, UserResourcesKey.Spins, context),
            play.Stored(world, "UserResources.Spins")
        );
        Assert.False(start.Run(() => play.Parts.ChestPopup.IsOpen));
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void A_one_time_card_missing_from_the_catalogue_changes_no_draw_and_stays_due_and_a_missing_picture_shows_a_stand_in()
    {
        using var world = new World();
        using var start = GameStart.AsGuest(world, _folder.Path);
        var play = new ChestGame(start);
        WithTables(
            start,
            play,
            document =>
                document["Single_Time_Chest"] = JsonNode.Parse(
                    """{ "FirstWooden": { "cardType": "Rare", "cardKey": "no_such_card" } }"""
                )
        );
        var drawn = new Dictionary<CardRarity, List<Card>> { [CardRarity.Common] = [Mystery()] };

        var given = start.Run(() =>
            play.Parts.Controller.CheckSingleTimeChest(SingleTimeChest.FirstWooden, true, drawn)
        );
        var assembled = false;
        start.Run(() =>
        {
            var view = play.Parts.ChestPopup.Parts.cardView;
            // The popup is closed, so the room's handler, always active, runs the assembly.
            play.Parts.Room.StartRoutine(view.AssembleCard(Mystery(), CardContext.OfIsland(0), () => assembled = true));
            return true;
        });
        start.Until(() => assembled, "the card assembled");

        Assert.False(given);
        Assert.Equal(["mystery"], drawn[CardRarity.Common].Select(c => c.Id));
        Assert.Empty(start.Run(() => UserModel.instance!.SingleTimeChests.ToList()));
        Assert.Equal(
            Game.Collection.Popup.CardView.Placeholder,
            start.Run(() => play.Parts.ChestPopup.Parts.cardView.m_cardResourceImage.PictureKey)
        );
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void A_chest_the_estimate_expected_but_the_server_does_not_count_gives_the_touches_back()
    {
        using var world = new World();
        using var start = GameStart.AsGuest(world, _folder.Path);
        var play = new ChestGame(start);
        start.SwipeScreens(toLeft: true);
        play.Build(0);
        play.Build(1);
        start.Frames(60 * 3);
        // The server's record of the third purchase counts fewer coins than the game's estimate.
        start.Wire.Rewrite(
            "PurchaseIslandBuilding",
            answer =>
            {
                if (answer?["Treasures"] is JsonObject treasures)
                    treasures["MoneySpent"] = 0;
                return answer;
            }
        );
        play.Build(2);
        start.Frames(60 * 6);
        start.Until(() => start.Finger.CanTap("BuildButton"), "the build button taking taps again");

        Assert.False(start.Finger.CanTap("OpenNow"), "no chest is given that the server does not count");
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void The_back_key_stays_with_the_popup_while_its_next_chest_waits_and_the_island_stays_under_it()
    {
        using var world = new World();
        using var start = GameStart.AsGuest(world, _folder.Path);
        var play = new ChestGame(start);
        start.SwipeScreens(toLeft: true);
        Win(start, play, [Chest.Wood, Chest.Silver]);
        start.Until(() => start.Finger.CanTap("OpenLater"), "the first chest");
        start.Finger.Tap("OpenLater");
        start.Frames(60 * 2);
        start.Until(() => start.Finger.CanTap("OpenLater"), "the second chest");

        // Without the block, the key took the island away under the popup and left the popup over the wheel.
        start.Finger.Press(Key.Escape);
        start.Frames(60 * 2);
        Assert.Equal(
            BottomGameScreens.Construction,
            start.Run(() => start.InMain<ScreenNavigationHandler>()).currentBottomGameScreen
        );
        Assert.True(start.Finger.CanTap("OpenLater"), "the second chest still waits for its choice");

        start.Finger.Tap("OpenLater");
        start.Until(() => !start.Run(() => play.Parts.ChestPopup.IsOpen), "the popup gone");
        start.Until(() => start.Finger.CanTap("BuildButton"), "the island again");
        Assert.Equal(["Wood", "Silver"], play.StoredSlots(world));
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    /// <summary>A card whose resource picture the card bundle does not hold.</summary>
    private static Card Mystery() =>
        new ResourceCard
        {
            Id = "mystery",
            Title = "coins",
            Value = 1,
            SubType = "Mystery",
            Rarity = CardRarity.Common,
            Chance = 1,
            RequiredIsland = 0,
        };

    /// <summary>The game's own tables with a change of the test's, as a configuration of the server would bring.</summary>
    private static void WithTables(GameStart start, ChestGame play, Action<JsonObject> change) =>
        start.Run(() =>
        {
            var document = JsonNode
                .Parse(MVCApplication.instance!.serverJsonManager!.jsonObject!.ToJsonString())!
                .AsObject();
            change(document);
            play.Parts.Model.ConfigJsonReady(document);
            return true;
        });

    /// <summary>Chests in the server's slot list, shown together as the chests of one win.</summary>
    private static void Win(GameStart start, ChestGame play, List<Chest> kinds)
    {
        var done = false;
        start.Run(() =>
        {
            UserDB.UpdateRegularChests(
                0,
                kinds,
                0,
                record =>
                {
                    play.Parts.Model.LoadModel(record);
                    play.Parts.ChestPopup.ActivatePopUp([.. kinds.Select(k => (IChest)new RegularChest(k))], null);
                    done = true;
                },
                null
            );
            return true;
        });
        start.Until(() => done, "the chest stored");
    }

    public void Dispose() => _folder.Dispose();
}
