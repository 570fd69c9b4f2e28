/*
 * Plays the side menu in a whole game: opening and closing it by each route, and meeting a wheel
 * upgrade, the settings popup or a steal on the way. Every test starts its own world and player,
 * reads and calls game objects through Run, and plays enough frames after a move for the slide to
 * end before it asserts. The menu's state is spread over several places that have to agree: the
 * navigation's isMainActive and panel position, the flow's list of opened screens and the sound
 * snapshot. Several tests therefore check them together, and some finish with a spin to show that
 * the wheel still takes input.
 */
using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Settings;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

/// <summary>The side menu on the main screen, over what else is up when it opens.</summary>
public sealed class SideMenuPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so no two runs
    /// share this folder; Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_open_menu_covers_the_wheel_upgrade_raised_over_the_full_blocker_and_closes_back_to_it()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var view = game.Run(() => game.InMain<RouletteView>());
        game.GiveUpgradeCard();
        // The card has to be granted first, since this check is what raises the offer that the
        // next line waits for.
        game.ForceUpgradeCheck(view);
        game.Until(() => game.Finger.CanTap("Upgrade"), "the upgrade offer");

        // The bar's button is inert under the full block; the right swipe is off there too.
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.Run(() =>
        {
            navigation.MoveMainOptionsMenuByButton();
            return true;
        });
        game.Frames(70);

        // Being drawn beneath is tested by touch: while the menu is open the offer must not be
        // tappable, and the menu's own entry must be.
        Assert.False(game.Finger.CanTap("Upgrade"), "the upgrade is drawn over the open menu");
        Assert.True(game.Finger.CanTap("MenuSettings"), game.Finger.WhyNot("MenuSettings"));

        // Escape has two things it could dismiss here. It must take the menu alone, so the offer
        // is expected to be tappable again.
        game.Finger.Press(Key.Escape);
        game.Frames(70);

        Assert.True(game.Finger.CanTap("Upgrade"), game.Finger.WhyNot("Upgrade"));
    }

    /// <summary>
    /// The open menu pushes the whole scene aside as one, the wheel upgrade offered on the deck included, mid-slide
    /// and after it, and the deck carried on to the left meets the ship's own deck edge to edge while the ship sways.
    /// </summary>
    [Fact]
    public void The_menu_pushes_the_scene_aside_as_one_with_no_seam_in_the_deck()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var view = game.Run(() => game.InMain<RouletteView>());
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.GiveUpgradeCard();
        game.ForceUpgradeCheck(view);
        game.Until(() => game.Finger.CanTap("Upgrade"), "the upgrade offer");
        string[] parts = ["RoulettePanel", "Fox", "Bunting", "Upgrade", "Spin", "Ship", "Scenery"];
        // Taken before the menu is asked for, as the shifts below are measured from these resting
        // places.
        var rest = Places(game, parts);

        // The offer holds every touch but its own, the bar's button too, so the menu is asked for directly.
        game.Run(() =>
        {
            navigation.MoveMainOptionsMenuByButton();
            return true;
        });
        // Mismatches are gathered instead of asserted one by one, so a failure lists each frame
        // and part that strayed and by how much.
        var gaps = new List<string>();
        for (var frame = 0; frame < 70; frame++)
        {
            game.Frames(1);
            var pushed = game.Run(() => navigation.pnlMain.Position.X);
            var now = Places(game, parts);
            // A part's own shift is compared with the panel's in the same frame. With the panel at
            // 120, a part that went from 50 to 170.3 is 0.3 off and passes, while one at 171 is 1
            // off and is reported.
            gaps.AddRange(
                parts
                    .Where(p => MathF.Abs(now[p] - rest[p] - pushed) > 0.5f)
                    .Select(p => $"frame {frame}: {p} moved {now[p] - rest[p]}, the panel {pushed}")
            );
            var seam = DeckSeam(game);
            if (MathF.Abs(seam) > 0.5f)
                gaps.Add($"frame {frame}: the deck's halves {seam} units apart");
        }

        // Without this check a menu that never opened would pass, because parts and panel would
        // all have moved by zero.
        Assert.Equal(360, game.Run(() => navigation.pnlMain.Position.X), 1);
        Assert.Empty(gaps);
    }

    /// <summary>
    /// All positions are read within a single Run so that they belong to the same moment. The names
    /// must be distinct, as they become dictionary keys, and each must exist in the main scene, or
    /// the lookup throws.
    /// </summary>
    private static Dictionary<string, float> Places(GameStart game, string[] names) =>
        game.Run(() =>
        {
            var scene = game.Host.Scenes.Find("MainScene")!;
            return names.ToDictionary(n => n, n => scene.Find(n)!.WorldPosition.X);
        });

    /// <summary>How far the left deck's right edge lies from the ship deck's left edge, in world units.</summary>
    private static float DeckSeam(GameStart game) =>
        game.Run(() =>
        {
            var scene = game.Host.Scenes.Find("MainScene")!;
            var beyond = scene.Find("ShipDeckBeyond")!;
            var deck = scene.Find("ShipDeck")!;
            // Both edge points are taken at mid-height and carried into world space, so the sway
            // of their parents is included. The full distance counts a vertical slip as well: 3
            // across and 4 down gives 5, where X alone would give 3.
            var end = beyond.TransformPoint(new Vector3(beyond.Rect.Right, beyond.Rect.Center.Y, 0));
            var start = deck.TransformPoint(new Vector3(deck.Rect.X, deck.Rect.Center.Y, 0));
            return Vector3.Distance(end, start);
        });

    [Fact]
    public void The_menus_island_bar_shows_the_stars_built_out_of_the_islands_twenty_five()
    {
        using var world = new World();
        // Six stars: three levels on each of the first two bases.
        var player = world.Start(Players.New with { Levels = [2, 2, -1, -1, -1] });

        // Levels count from zero and -1 means nothing is built, so 2 stands for three levels and
        // [2, 2, -1, -1, -1] makes 3 + 3 = 6 stars.
        var menu = player.Run(() => player.InMain<MainOptionsHUDHandler>());
        player.Tap("Menu").Frames(70);

        Assert.Equal("6", player.Reads("MenuStars"));
        // The bar holds a fraction, 6 / 25 = 0.24. The f suffix matters, since whole-number
        // division would give 0.
        Assert.Equal(6 / 25f, player.Run(() => menu.progressionMap.Value), 3);
    }

    [Fact]
    public void The_button_the_right_swipe_the_veil_and_escape_move_one_menu_and_leave_the_wheel_working()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        // Read once from the wallet and compared on each opening, which holds because nothing in
        // the loop earns or spends coins. The invariant culture keeps the separators independent
        // of the machine running the test.
        var coins = game.Run(() =>
            InventoryManager.instance!.Resources![UserResourcesKey.Cash].ToString("N0", CultureInfo.InvariantCulture)
        );
        // Filled by the log handler below, which is attached before the first move so that a
        // warning from any of the openings or closings is caught and fails the last assertion.
        var flowWarnings = new List<string>();
        game.Run(() =>
        {
            game.Host.Log.Written += entry =>
            {
                if (entry.Tag == "flow")
                    flowWarnings.Add(entry.Message);
            };
            return true;
        });
        (string Open, string Close)[] ways =
        [
            ("button", "veil"),
            ("swipe", "escape"),
            ("button", "escape"),
            ("swipe", "veil"),
            ("button", "left swipe"),
        ];

        // The pairs run one after another in the same game, so anything a close leaves behind,
        // such as a stale flow screen or a panel slightly off zero, meets the next opening.
        foreach (var (open, close) in ways)
        {
            Move(game, open);
            game.Frames(70);
            Assert.True(game.Run(() => navigation.isMainActive), $"the {open} did not open the menu");
            Assert.Equal(coins, game.Reads("MenuCoins"));
            Assert.True(game.Finger.CanTap("MenuSettings"), game.Finger.WhyNot("MenuSettings"));
            Assert.Equal(FlowScreen.Menu, game.Run(() => Flow(game).Opened[^1]));
            Assert.Equal(Snapshots.Menu, game.Run(() => SoundManager.instance!.currentSnapshot));
            Assert.Equal(360, game.Run(() => navigation.pnlMain.Position.X), 1);

            Move(game, close);
            game.Frames(70);
            Assert.False(game.Run(() => navigation.isMainActive), $"the {close} did not close what the {open} opened");
            Assert.Null(game.Reads("MenuCoins"));
            // The list is copied inside Run, so the assertion works on a snapshot and not on the
            // list the game goes on changing.
            Assert.DoesNotContain(FlowScreen.Menu, game.Run(() => Flow(game).Opened.ToList()));
            Assert.Equal(Snapshots.Default, game.Run(() => SoundManager.instance!.currentSnapshot));
            Assert.Equal(0, game.Run(() => navigation.pnlMain.Position.X), 1);
            Assert.True(game.Finger.CanTap("Menu"), $"after the {close}: {game.Finger.WhyNot("Menu")}");
        }

        // With the menu shut the same swipes change screens: left goes from the wheel to the
        // building screen, and right comes back from there to the wheel instead of opening the
        // menu.
        Move(game, "left swipe");
        game.Frames(90);
        var swiped = game.Run(() => navigation.currentBottomGameScreen);
        Move(game, "swipe");
        game.Frames(90);
        Assert.Equal(
            (BottomGameScreens.Construction, BottomGameScreens.Roulette),
            (swiped, game.Run(() => navigation.currentBottomGameScreen))
        );
        game.Finger.Tap("Spin");
        game.Frames(10);
        Assert.True(game.Run(() => game.InMain<Roulette>().isSpinning), "the spin button did not turn the wheel");
        Assert.Empty(flowWarnings);
    }

    [Fact]
    public void The_island_entry_carries_the_affordable_building_badge_and_the_two_entries_lead_to_island_and_wheel()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());

        game.Finger.Tap("Menu");
        // The menu must have finished its slide before its badge and progress are read and its
        // entry is tapped.
        game.Frames(70);
        // The menu button's badge counts every flag raised, a new player's daily reward among them.
        Assert.Equal(("1", "0%"), (game.Reads("MenuIslandBadge"), game.Reads("IslandProgress")));
        Assert.NotNull(game.Reads("MenuBadge"));
        game.Finger.Tap("MenuIsland");
        game.Frames(90);

        Assert.False(game.Run(() => navigation.isMainActive), "the island entry left the menu open");
        Assert.Equal(BottomGameScreens.Construction, game.Run(() => navigation.currentBottomGameScreen));
        Assert.Equal(FlowScreen.Building, game.Run(() => Flow(game).Opened[^1]));
        Assert.True(game.Finger.CanTap("BuildButton"), game.Finger.WhyNot("BuildButton"));

        // The menu is opened this time from the building screen, so the wheel entry has to change
        // the screen as well as close the menu.
        game.Finger.Tap("Menu");
        game.Frames(70);
        game.Finger.Tap("MenuWheel");
        game.Frames(90);

        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        Assert.False(game.Run(() => navigation.isMainActive));
        Assert.Equal(FlowScreen.Roulette, game.Run(() => Flow(game).Opened[^1]));
        Assert.DoesNotContain(FlowScreen.Menu, game.Run(() => Flow(game).Opened.ToList()));
        Assert.Equal(Snapshots.Default, game.Run(() => SoundManager.instance!.currentSnapshot));
        game.Finger.Tap("Spin");
        game.Frames(10);
        Assert.True(game.Run(() => game.InMain<Roulette>().isSpinning), game.Finger.WhyNot("Spin"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_menu_closed_after_a_late_wheel_announcement_takes_only_its_own_screen_off_the_flow(bool byEntry)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.Finger.Tap("Menu");
        game.Frames(70);
        // A move to the wheel announces its screen a second after it starts, by then over the menu's.
        game.Run(() =>
        {
            FlowManager.SetScreen(FlowScreen.Roulette);
            return true;
        });
        Assert.True(game.Run(() => navigation.isMainActive));

        // Both ways of closing are tried, the wheel entry and the back key, and they must end in
        // the same flow.
        if (byEntry)
            game.Finger.Tap("MenuWheel");
        else
            game.Finger.Press(Key.Escape);
        game.Frames(90);

        var opened = game.Run(() => Flow(game).Opened.ToList());
        Assert.DoesNotContain(FlowScreen.Menu, opened);
        // With Menu gone from beneath it, Roulette must still be last.
        Assert.Equal(FlowScreen.Roulette, opened[^1]);
    }

    [Fact]
    public void The_settings_entry_closes_the_menu_before_the_settings_open_and_the_menu_opens_again_after()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        var settings = game.Run(() => game.InMain<SettingsHUDHandler>());

        game.Finger.Tap("Menu");
        game.Frames(70);
        game.Finger.Tap("MenuSettings");
        game.Frames(60);

        // The popup has to be open with the menu already gone from the navigation, the flow and
        // the sound. GenericOverlay as the current snapshot shows that the menu's own was not left
        // in force.
        Assert.True(game.Run(() => settings.Popup.IsOpen));
        Assert.False(game.Run(() => navigation.isMainActive));
        Assert.Equal(FlowScreen.Settings, game.Run(() => Flow(game).Opened[^1]));
        Assert.DoesNotContain(FlowScreen.Menu, game.Run(() => Flow(game).Opened.ToList()));
        Assert.Equal(Snapshots.GenericOverlay, game.Run(() => SoundManager.instance!.currentSnapshot));

        game.Finger.Press(Key.Escape);
        game.Frames(60);

        Assert.False(game.Run(() => settings.Popup.IsOpen));
        Assert.Equal(Snapshots.Default, game.Run(() => SoundManager.instance!.currentSnapshot));
        Assert.Equal(0, game.Run(() => navigation.pnlMain.Position.X), 1);
        // A second opening shows that leaving by way of the settings did not leave the button or
        // the panel stuck.
        game.Finger.Tap("Menu");
        game.Frames(70);
        Assert.True(game.Finger.CanTap("MenuSettings"), game.Finger.WhyNot("MenuSettings"));
    }

    [Fact]
    public void A_raid_that_comes_while_the_menu_is_open_closes_it_and_the_menu_opens_again_after_the_raid()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        // Limits where the wheel can stop to the steal slice, so the single spin below leads to
        // the raid without depending on chance.
        game.WheelLandsOnly(name => name == SliceNames.Steal);

        game.Finger.Tap("Spin");
        game.Frames(20);
        // Play holds the bar and the swipes while the wheel turns, so the menu is asked for directly.
        game.Run(() =>
        {
            navigation.MoveMainOptionsMenuByButton();
            return true;
        });
        // Checked before the wait, because a menu that never opened would also satisfy the later
        // assertion that it is closed.
        Assert.True(game.Run(() => navigation.isMainActive), "the menu did not open as the wheel turned");
        game.Until(() => game.Run(() => navigation.currentBottomGameScreen == BottomGameScreens.Steal), "the steal");
        game.Frames(60);

        Assert.False(game.Run(() => navigation.isMainActive), "the menu stayed open over the steal");
        Assert.Null(game.Reads("MenuCoins"));
        Assert.False(game.Finger.CanTap("Menu"));
        Assert.DoesNotContain(FlowScreen.Menu, game.Run(() => Flow(game).Opened.ToList()));
        Assert.NotEqual(Snapshots.Menu, game.Run(() => SoundManager.instance!.currentSnapshot));

        // The condition acts as well as asks: each time it is polled it taps the first choice that
        // can be tapped, if there is one, and then looks for the result's OK. The test thus needs
        // no fixed number of picks or frames.
        game.Until(
            () =>
            {
                if (new[] { "Choose0", "Choose1", "Choose2" }.FirstOrDefault(game.Finger.CanTap) is { } pick)
                    game.Finger.Tap(pick);
                return game.Finger.CanTap("MessageOk");
            },
            "the steal's result"
        );
        game.Finger.Tap("MessageOk");
        // Both buttons are awaited, since the return from the steal has to free the bar and the
        // wheel alike.
        game.Until(() => game.Finger.CanTap("Menu") && game.Finger.CanTap("Spin"), "the wheel after the steal");

        Assert.Equal(0, game.Run(() => navigation.pnlMain.Position.X), 1);
        game.Finger.Tap("Menu");
        game.Until(() => game.Finger.CanTap("MenuSettings"), "the menu after the steal");
        game.Finger.Press(Key.Escape);
        game.Until(() => game.Finger.CanTap("Spin"), "the wheel after the menu");
    }

    /// <summary>
    /// Only gives the input and plays no frames for the slide, so callers must advance the game
    /// before they check anything. A word not listed here does nothing.
    /// </summary>
    private static void Move(GameStart game, string how)
    {
        // Two points at the same height, 400 units apart, so the swipe between them is purely
        // sideways.
        var (left, right) = (new Vector2(160, 640), new Vector2(560, 640));
        switch (how)
        {
            case "button":
                game.Finger.Tap("Menu");
                break;
            case "swipe":
                game.Finger.Swipe(left, right);
                break;
            case "left swipe":
                game.Finger.Swipe(right, left);
                break;
            case "escape":
                game.Finger.Press(Key.Escape);
                break;
            case "veil":
                // Beside the panel, where only the veil lies over the pushed-aside wheel.
                game.Finger.TapAt(new Vector2(640, 900));
                break;
        }
    }

    /// <summary>
    /// Looked up anew on each call and used by the tests inside Run, where the game's own state is
    /// read.
    /// </summary>
    private static FlowManager Flow(GameStart game) => game.Host.Slots.Get<FlowManager>()!;

    public void Dispose() => _folder.Dispose();
}
