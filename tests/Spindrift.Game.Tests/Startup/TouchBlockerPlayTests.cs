/*
 * Checks which buttons a tap can reach while the main screen's touch blockers are up. Each test
 * starts as a guest on the main screen, brings up a blocker through a popup, a spin, an upgrade
 * offer, a swipe or a message box, and asks CanTap about the buttons behind and above it. Shown
 * tells whether a named blocker is active, so most tests can tell a blocked tap from a button that
 * is merely missing. They end by showing that touches come back or that the allowed button did its
 * work.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

/// <summary>The main screen's touch blockers as a player meets them: what a tap reaches while each is up.</summary>
public sealed class TouchBlockerPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_popup_blocks_the_wheel_behind_it_until_closed_by_its_button_or_the_back_key()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);

        // Both ways of closing run in the same game, so the second round also proves that the
        // first left the menu and the settings usable.
        foreach (var close in new Action[] { () => game.Finger.Tap("Close"), () => game.Finger.Press(Key.Escape) })
        {
            OpenSettings(game);
            Assert.True(Shown(game, "TouchBlocker"), "the full blocker is not up under the popup");
            Assert.False(game.Finger.CanTap("Spin"), "a tap went through the popup to the spin button");
            Assert.False(game.Finger.CanTap("Menu"), "a tap went through the popup to the top bar");

            close();
            game.Frames(30);

            Assert.False(Shown(game, "TouchBlocker"));
            Assert.True(game.Finger.CanTap("Spin"));
            Assert.True(game.Finger.CanTap("Menu"));
            // A popup that closes but stays registered as the current screen would pass the checks
            // on taps, but not this one.
            Assert.Equal("Roulette", game.Run(FlowManager.CurrentScreen));
        }
    }

    [Fact]
    public void During_a_spin_only_the_spin_button_takes_presses_and_all_take_them_again_after()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var view = game.Run(() => game.InMain<RouletteView>());
        // Coins only: a raid would keep the screen until the player ends it.
        game.WheelLandsOnly(SliceNames.IsGold);

        game.Finger.Tap("Spin");
        // A third of a second at 60 frames a second, early enough for the wheel to be still
        // turning. The assertion on isSpinning confirms it before the blocker is judged.
        game.Frames(20);
        Assert.True(game.Run(() => game.InMain<Roulette>().isSpinning));
        Assert.True(Shown(game, "TouchBlockerButButtons"), "the spin put up no blocker");
        Assert.False(game.Finger.CanTap("Menu"), "the top bar took a tap during the spin");
        Assert.False(game.Finger.CanTap("RichestRival"), "the wheel screen took a tap during the spin");

        // A press while the wheel turns reaches the view, which refuses it as a fresh spin.
        game.Finger.Tap("Spin");
        Assert.False(game.Run(() => view.hasPressedSpin));

        // Waits for the blocker to go and for the top bar to take taps, since the blocker
        // vanishing does not by itself show that the bar is free.
        game.Until(() => !Shown(game, "TouchBlockerButButtons") && game.Finger.CanTap("Menu"), "the spin's end");
        Assert.True(game.Finger.CanTap("Spin"));
    }

    [Fact]
    public void The_wheel_upgrade_takes_its_tap_while_the_full_blocker_holds_everything_else()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var view = game.Run(() => game.InMain<RouletteView>());
        // The card is given before the check is forced, because the check is what brings up the
        // offer.
        game.GiveUpgradeCard();

        // As on the return from a completed island: the check is forced, and the offer blocks all else.
        game.ForceUpgradeCheck(view);
        game.Until(() => game.Finger.Find("Upgrade") is not null, "the upgrade button");
        game.Frames(30);
        Assert.True(Shown(game, "TouchBlocker"), "the upgrade offer put up no blocker");
        Assert.False(game.Finger.CanTap("Spin"));
        Assert.False(game.Finger.CanTap("Menu"));

        game.Finger.Tap("Upgrade");
        // Needs both: the button gone and the spin button free again, so the level is read only
        // once the upgrade has run its course.
        game.Until(() => game.Finger.Find("Upgrade") is null && game.Finger.CanTap("Spin"), "the upgrade's end");

        Assert.Equal(1, game.Run(() => game.InMain<RouletteModel>().rouletteUpgradeLevel));
        Assert.False(Shown(game, "TouchBlocker"));
        Assert.True(game.Finger.CanTap("Menu"));
    }

    [Fact]
    public void The_wheel_upgrade_stays_with_the_wheel_while_a_move_to_the_building_screen_blocks_touches()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var lift = game.Run(() => game.InMain<AboveTouchBlocker>().canvas);

        game.Finger.Swipe(new(560, 640), new(160, 640));
        var raised = 0;
        // Looks after every single frame, for a second and a half. The canvas could be raised for
        // a few frames during the move and be down again by the end, which one check afterwards
        // would miss.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frames(1);
            if (game.Run(() => lift.Enabled && lift.Node.ActiveInHierarchy))
                raised++;
        }

        // Comes before the count because a swipe that moved nothing would also give 0 raised
        // frames.
        Assert.True(game.Finger.CanTap("BuildButton"), "no move to the building screen");
        Assert.Equal(0, raised);
    }

    [Fact]
    public void The_message_boxs_button_takes_its_tap_over_the_full_blocker()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var closed = false;
        game.Run(() =>
        {
            // The full blocker goes up before the box is shown, so the box's button has to work
            // above a blocker that it did not raise itself.
            game.InMain<InteractionManager>().DisableAllTouches();
            game.InMain<LowerMessageBoxPopUp>().SetToShow(() => "A round's result", () => closed = true);
            return true;
        });
        game.Until(() => game.Finger.CanTap("MessageOk"), "the message box");
        // Asked while the box is open, so it shows that the blocker still holds the wheel at the
        // moment when MessageOk can be tapped.
        Assert.False(game.Finger.CanTap("Spin"));

        game.Finger.Tap("MessageOk");

        // The tap counts only once the callback has run, which may be some frames later.
        game.Until(() => closed, "the box's callback");
    }

    /// <summary>
    /// Starts from the main screen with the top bar free. The 70 frames give the side menu time to
    /// come in before its settings button is tapped.
    /// </summary>
    private static void OpenSettings(GameStart game)
    {
        game.Finger.Tap("Menu");
        game.Frames(70);
        game.Finger.Tap("MenuSettings");
        game.Until(() => game.Finger.CanTap("Close"), "the settings popup");
        // The window grows for a third of a second, taking its close button with it.
        game.Frames(30);
    }

    /// <summary>
    /// A scene or object that is not found gives null, which compares as not shown, so the call
    /// does not throw while the main scene is absent.
    /// </summary>
    private static bool Shown(GameStart game, string name) =>
        game.Run(() => game.Host.Scenes.Find("MainScene")?.Find(name)?.ActiveInHierarchy == true);

    public void Dispose() => _folder.Dispose();
}
