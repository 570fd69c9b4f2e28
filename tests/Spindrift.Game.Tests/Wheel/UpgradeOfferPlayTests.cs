/*
 * Plays whole guest games to check when the upgrade offer may stand on the deck. The offer belongs
 * to the wheel's panel: it goes away with it for a raid or the building screen, waits behind an
 * open popup, and takes the Bet button's place when it shows. GiveCard puts the card in the wallet
 * and a RefreshWheel call then starts the offer's delay. Offer does both and waits for the result,
 * while tests that need to act within the delay make the two calls themselves.
 */
using Spindrift.Game.App.Navigation;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>The wheel-upgrade offer on the deck while a raid or the building screen takes the wheel's panel away.</summary>
public sealed class UpgradeOfferPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData(SliceNames.Attack)]
    [InlineData(SliceNames.Steal)]
    public void An_offered_upgrade_leaves_with_the_wheels_panel_for_a_raid_and_comes_back_with_it(string slice)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        Offer(game);
        // With only this slice to land on, a single spin is sure to lead to the raid under test.
        game.WheelLandsOnly(name => name == slice);

        game.Finger.Tap("Spin");
        var raidFrames = 0;
        // Each round lets 15 frames pass, so the raid has at most 6000 frames to reach its result
        // message. Running out is caught by the later tap on MessageOk.
        for (var tries = 0; tries < 400 && !game.Finger.CanTap("MessageOk"); tries++)
        {
            if (game.Run(() => !navigation.rouletteHUDHandler.isEnabled))
            {
                // Counts rounds in which the panel was away, not single frames. Without this count
                // the check below could pass by never having run.
                raidFrames++;
                Assert.Null(game.Finger.Find("Upgrade"));
            }
            // Find returns the first name that can be tapped, or null when none can, and then the
            // round only lets time pass.
            if (RaidTargets(game).Find(game.Finger.CanTap) is { } target)
                game.Finger.Tap(target);
            game.Frames(15);
        }
        Assert.True(raidFrames > 0, "the raid left the wheel's panel in place");
        Assert.False(game.Finger.CanTap("Upgrade"), "the upgrade took a tap over the raid's result");
        game.Finger.Tap("MessageOk");
        game.Frames(60 * 8);

        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        Assert.True(game.Finger.CanTap("Upgrade"), game.Finger.WhyNot("Upgrade"));
        // Bet stays hidden because the offer, back with the panel, still holds its place.
        Assert.Null(game.Finger.Find("Bet"));
    }

    [Fact]
    public void An_offer_that_comes_due_on_the_building_screen_waits_for_the_wheels_panel_and_blocks_nothing()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        GiveCard(game);
        game.Run(() =>
        {
            game.InMain<MVCMainScene>().RefreshWheel();
            return true;
        });

        // Away before the offer's 1.5 s are up: it falls due while the wheel's panel is out of sight.
        game.SwipeScreens(toLeft: true);
        // These 60 frames and the 30 after the swipe back, with the swipes' own, carry the game
        // past the delay, so the offer is expected as soon as the panel is home.
        game.Frames(60);

        Assert.Equal(BottomGameScreens.Construction, game.Run(() => navigation.currentBottomGameScreen));
        Assert.Null(game.Finger.Find("Upgrade"));
        Assert.True(game.Finger.CanTap("BuildButton"), game.Finger.WhyNot("BuildButton"));

        game.SwipeScreens(toLeft: false);
        game.Frames(30);

        Assert.True(game.Finger.CanTap("Upgrade"), game.Finger.WhyNot("Upgrade"));
        Assert.Null(game.Finger.Find("Bet"));
        Assert.True(game.Finger.CanTap("Spin"), game.Finger.WhyNot("Spin"));
    }

    [Fact]
    public void A_start_with_a_card_waiting_never_shows_the_bet_button_before_the_offer_takes_its_place()
    {
        using var world = new World();
        // The inner using closes the first game before the second opens on the same world and
        // folder, so the card is already there at the second start.
        using (var first = GameStart.AsGuest(world, _folder.Path))
            first.GiveUpgradeCard();

        using var game = new GameStart(world, _folder.Path);
        game.Until(() => game.AtMainScreen, "the main screen");
        var betShown = new List<int>();
        // Looks at every frame, since a Bet button shown for just one would be a flicker. Keeping
        // the frame numbers lets a failure tell when it stood.
        for (var frame = 0; frame < 60 * 12 && !game.Finger.CanTap("Upgrade"); frame++)
        {
            if (game.Finger.Find("Bet") is not null)
                betShown.Add(frame);
            game.Frames(1);
        }

        // The loop also ends after 720 frames without an offer, so the offer itself has to be
        // checked before the empty list means anything.
        Assert.True(game.Finger.CanTap("Upgrade"), game.Finger.WhyNot("Upgrade"));
        Assert.Empty(betShown);
    }

    [Fact]
    public void A_popup_opened_while_an_offer_waits_to_show_keeps_its_buttons_and_the_offer_comes_once_it_closes()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        GiveCard(game);
        game.Run(() =>
        {
            game.InMain<MVCMainScene>().RefreshWheel();
            return true;
        });
        // Half a second, well short of the offer's delay, so the popup opens while the offer is
        // still waiting.
        game.Frames(30);
        var settings = game.Run(() =>
            game.Host.Scenes.Loaded.Select(s => s.Find("SettingsPopup")).OfType<Engine.Node>().First()
        );
        game.Run(() =>
        {
            settings.GetComponent<Game.Interface.Popups.Popup>()!.Open();
            return true;
        });

        // Past the offer's 1.5 s: it must not stand behind the popup, holding the touches the popup needs.
        game.Frames(120);
        // Noted while the popup is open but asserted last, because closing the popup brings the
        // offer out.
        var behind = game.Finger.Find("Upgrade") is not null;
        Assert.True(game.Finger.CanTap("Close"), game.Finger.WhyNot("Close"));
        game.Finger.Tap("Close");
        game.Frames(150);

        Assert.True(game.Finger.CanTap("Upgrade"), game.Finger.WhyNot("Upgrade"));
        Assert.Null(game.Finger.Find("Bet"));
        Assert.False(behind, "the offer stood behind the popup");
    }

    /// <summary>A card comes in and the wheel screen is refreshed, as on its announcement: the offer shows.</summary>
    private static void Offer(GameStart game)
    {
        GiveCard(game);
        game.Run(() =>
        {
            game.InMain<MVCMainScene>().RefreshWheel();
            return true;
        });
        game.Until(() => game.Finger.CanTap("Upgrade") && game.Finger.CanTap("Spin"), "the upgrade offer");
    }

    private static void GiveCard(GameStart game)
    {
        // SetResource reports through its callback, so the flag is what lets Until run the game on
        // until the card has arrived.
        var cards = false;
        game.Run(() =>
        {
            InventoryManager.instance!.SetResource(UserResourcesKey.CRouletteUpgrade, 1, _ => cards = true);
            return true;
        });
        game.Until(() => cards, "the upgrade card");
    }

    /// <summary>What a player taps to raid: the steal's choose buttons and the attacked island's buildings.</summary>
    private static List<string> RaidTargets(GameStart game) =>
        game.Run(() =>
        {
            var island = game.InMain<IslandsController>().Model.AttackIsland;
            // With no island under attack the list falls back to empty and only the choose buttons
            // remain. Unbuilt buildings are left out as they are no targets.
            var buildings = island?.BuildingBases.Where(b => b.IsBuilt).Select(b => b.ButtonPosition.Name) ?? [];
            return new List<string> { "Choose0", "Choose1", "Choose2" }
                .Concat(buildings)
                .ToList();
        });

    public void Dispose() => _folder.Dispose();
}
