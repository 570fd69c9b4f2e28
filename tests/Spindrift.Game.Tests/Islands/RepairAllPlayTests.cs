/*
 * Plays a started game against a test server while a second player fires at its island, and checks
 * what the player sees: the repair-all button, the deck pet's panic and the badge for affordable
 * buildings. Build puts up a base by finger on the building screen; Attack sends a shot as the
 * other player and waits until the game receives the push. Objects of the game are fetched once
 * through game.Run and kept, so later checks read the same live island. Buildings go up before the
 * shots that are to damage them.
 */
using Spindrift.Engine;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.PowerUps;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Islands;

/// <summary>
/// A new player, started as in the game against the real server, whose island another player damages: the
/// building screen offers the repair-all card that every new wallet holds, and the menu's badge makes way for it.
/// </summary>
public sealed class RepairAllPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a folder;
    /// Dispose lets go of it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_damaged_island_offers_repair_all_on_the_building_screen_and_a_tap_mends_it_with_the_card()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        var power = game.Run(() => game.InMain<PowerUpHud>());
        var island = game.Run(() => game.InMain<IslandsController>()).Model.PlayerIsland;

        game.SwipeScreens(toLeft: true);
        // Two bases are built because two of the three shots below are meant to break one each,
        // and the wait for damage looks at the first two bases.
        Build(game, island, 0);
        Build(game, island, 1);
        // Checked after building and before the first shot, so that the button's later appearance
        // can be put down to the damage.
        Assert.False(game.Run(() => power.showing), "nothing is damaged yet");

        // The new player's one shield takes the first shot; the next two break a building each.
        using var attacker = world.Join("attacker");
        // Base 0 is aimed at twice: the first shot costs the shield, the second breaks base 0 and
        // the third base 1. With one shot fewer the wait below would not end.
        Attack(game, attacker, island, 0);
        Attack(game, attacker, island, 0);
        Attack(game, attacker, island, 1);
        game.Until(() => game.Run(() => island.BuildingBases.Take(2).All(b => b.IsDamaged)), "both buildings damaged");
        // Damage arriving while the player watches the island brings the button up without a move, once the
        // attacks' messages over it are answered.
        game.Until(
            () =>
            {
                // The condition acts as well as looks: each time it is asked it answers a message
                // box if one can be tapped, then reports on the button. Waiting without answering
                // would stall behind the box.
                if (game.Finger.CanTap("MessageOk"))
                    game.Finger.Tap("MessageOk");
                return game.Finger.CanTap("PowerUpButton");
            },
            "the repair-all button"
        );
        // The wallet's single card; the stored count is expected to be gone after the tap.
        Assert.Equal("1", game.Run(() => power.amountText.Text));
        Assert.False(Badge(game), "the badge stays hidden while the repair-all button shows");
        Assert.Equal("", game.Finger.WhyNot("Menu"));

        // Leaving and coming back covers the other way the button appears: by a change of screen,
        // not by damage arriving.
        game.SwipeScreens(toLeft: false);
        game.Frames(60);
        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        Assert.False(game.Run(() => power.showing), "the repair-all button followed the player to the wheel");
        Assert.True(Badge(game), "the badge did not come back on the wheel");

        game.SwipeScreens(toLeft: true);
        game.Until(() => game.Finger.CanTap("PowerUpButton"), "the repair-all button back on the building screen");
        game.Finger.Tap("PowerUpButton");
        // The button hides by itself once the repair is taken; the line over the island is waited
        // for separately.
        game.Until(() => game.Run(() => !power.showing), "the button going once the card is spent");
        game.Until(() => game.Reads("RepairedAll") == "All repaired!", "the line over the mended island");
        // 60 * 5 is 300 frames, time for the repair to finish on the screen and in the store
        // before the two are compared.
        game.Frames(60 * 5);

        // Read after the wait. The chest below is checked against a new read, since putting it
        // away comes later.
        var stored = world.Stored(game.PlayerId);
        Assert.All(game.Run(() => island.BuildingBases.ToList()), b => Assert.False(b.IsDamaged));
        Assert.False(game.Run(() => island.BuildingBases[0].Smoke.ActiveSelf));
        Assert.All(stored["ActiveIsland"]!["Damaged"]!.AsArray(), d => Assert.False(d!.GetValue<bool>()));
        // A spent card may be stored as 0 or have no entry; both pass as 0.
        Assert.Equal(0, stored["UserResources"]!["CRepairAllBuildings"]?.GetValue<double>() ?? 0);
        Assert.False(game.Finger.CanTap("PowerUpButton"));
        Assert.True(Badge(game), "the badge did not come back after the repair");
        // The two builds and the repairs spent past the island's coins per chest: the chest found waits for later.
        game.Until(() => game.Finger.CanTap("OpenLater"), "the chest the coins spent have won");
        game.Finger.Tap("OpenLater");
        game.Frames(60 * 3);
        // Exactly one slot may be filled, and with the wooden chest, so a second chest would fail
        // here.
        Assert.Equal(
            ["Wood"],
            world.Stored(game.PlayerId)["Treasures"]!["ChestSlots"]!.AsArray().Select(n => n!.GetValue<string>())
        );
        // The attacks' messages wait in the box over the build button; once read, touches are on again.
        for (var read = 0; read < 5 && game.Finger.CanTap("MessageOk"); read++)
        {
            // Up to five messages are read, and the loop ends early once no box can be tapped. A
            // box that stayed would then fail the check of the build button instead of looping for
            // ever.
            game.Finger.Tap("MessageOk");
            game.Frames(60);
        }
        Assert.Equal("", game.Finger.WhyNot("BuildButton"));
        Assert.Empty(game.Run(() => game.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void An_attack_on_the_island_makes_the_decks_pet_panic_whether_a_shield_blocks_it_or_a_building_breaks()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var island = game.Run(() => game.InMain<IslandsController>()).Model.PlayerIsland;
        var pet = game.Run(() => game.InMain<PetView>());
        var panics = 0;
        game.Run(() =>
        {
            // Subscribed before the first shot so that none is missed. Entering the panic state
            // adds 1, any other state 0, so the count is of entries and not of frames spent
            // panicking.
            pet.petSpine.StateEntered += state => panics += state == IslandsController.PetPanic ? 1 : 0;
            return true;
        });
        game.SwipeScreens(toLeft: true);
        Build(game, island, 0);
        game.SwipeScreens(toLeft: false);

        using var attacker = world.Join("attacker");
        Attack(game, attacker, island, 0);
        // The shield took this shot and the building is whole, yet the pet has panicked once.
        // Attack has already let 120 frames pass, so the count can be read directly.
        Assert.Equal(1, panics);
        Attack(game, attacker, island, 0);
        game.Until(() => game.Run(() => island.BuildingBases[0].IsDamaged), "the building damaged");

        // One more for the second shot: 1 + 1 = 2. A separate panic for the push and for the
        // damage would give 3.
        Assert.Equal(2, panics);
        Assert.Empty(game.Run(() => game.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void The_menu_badge_shows_while_some_building_is_affordable_and_hides_when_none_is()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var islands = game.Run(() => game.InMain<IslandsController>());
        // Nothing is set up first: the coins a new player starts with must be enough to light the
        // badge.
        game.Until(() => IslandBadge(game), "the badge of a new player with coins for a first building");

        SetCoins(game, islands, 0);
        game.Until(() => !IslandBadge(game), "the badge hiding without coins");

        SetCoins(game, islands, 1_000_000);
        game.Until(() => IslandBadge(game), "the badge back with coins");
    }

    /// <summary>
    /// Returns without waiting for the wallet, so callers follow it with an Until on the badge.
    /// </summary>
    private static void SetCoins(GameStart game, IslandsController islands, double coins)
    {
        game.Run(() =>
        {
            // The funds are checked in the wallet's callback, after the new sum is in place;
            // checked straight away, the badge could be judged by the old one.
            InventoryManager.instance!.SetResource(UserResourcesKey.Cash, coins, _ => islands.CheckIfHaveEnoughFunds());
            return true;
        });
    }

    /// <summary>
    /// True when some root of the main scene holds an active badge whose parents are active too. A
    /// missing scene or badge gives null, which the comparison with true turns into false.
    /// </summary>
    private static bool Badge(GameStart game) =>
        game.Run(() =>
            game.Host.Scenes.Find("MainScene")?.Roots.Any(r => r.FindDeep("MenuBadge")?.ActiveInHierarchy == true)
            == true
        );

    /// <summary>The island entry's own badge; the menu button's count also holds a daily reward waiting.</summary>
    private static bool IslandBadge(GameStart game) =>
        game.Run(() =>
            game.Host.Scenes.Find("MainScene")?.Roots.Any(r => r.FindDeep("MenuIslandBadge")?.ActiveSelf == true)
            == true
        );

    /// <summary>
    /// Needs the building screen in view, so callers swipe there first. It taps the build button
    /// and then the item named after the base, "Build1" for index 1, and waits until that base is
    /// built; the 180 frames after it let the screen settle for the next tap.
    /// </summary>
    private static void Build(GameStart game, Game.Islands.Scene.Island island, int index)
    {
        game.Until(() => game.Finger.CanTap("BuildButton"), "the build button");
        game.Finger.Tap("BuildButton");
        var item = $"Build{index}";
        game.Until(() => game.Finger.CanTap(item), item);
        game.Finger.Tap(item);
        game.Until(() => game.Run(() => island.BuildingBases[index].IsBuilt), $"base {index} built");
        game.Frames(60 * 3);
    }

    /// <summary>
    /// Fires through the attacker's own backend call instead of playing a raid. The call wants the
    /// building's type, not its base, and the two orders can differ, so the type is looked up from
    /// the base.
    /// </summary>
    private static void Attack(GameStart game, Player attacker, Game.Islands.Scene.Island island, int index)
    {
        var (number, type) = game.Run(() => (island.IslandNumber, (int)island.BuildingBases[index].BuildingType));
        // Counted before the shot, so a push that comes at once still raises the number above it.
        var pushes = game.Pushes;
        attacker.Run(() => UserDB.AttackTarget(game.PlayerId, number, type, 0, 0, GameStatus.GAMEPLAY_DEFAULT));
        game.Until(() => game.Pushes > pushes, "the push of the attack");
        game.Frames(60 * 2);
    }

    public void Dispose() => _folder.Dispose();
}
