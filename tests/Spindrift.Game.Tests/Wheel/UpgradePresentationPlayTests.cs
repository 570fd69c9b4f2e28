/*
 * Plays wheel upgrades on the main screen from the offer to the next spin. The cards are put in
 * the wallet, the view is asked to check for an upgrade, and taps do the rest. The veil, found as
 * "GameplayOverlay", marks the start of a presentation, and the return of tappable buttons marks
 * its end. The first test follows one upgrade closely; the second follows two in a row and watches
 * the gap between them.
 */
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>The wheel upgrade as the player sees it on the main screen: what it puts away and gives back.</summary>
public sealed class UpgradePresentationPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void During_an_upgrade_the_veil_shows_the_gain_is_named_and_after_it_the_screen_plays_as_before()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var view = game.Run(() => game.InMain<RouletteView>());
        var hud = game.Run(() => game.InMain<HUDManager>());
        // The view and the HUD must hold the same overlay, so that finding one veil speaks for
        // both.
        Assert.Same(view.gameplayOverlay, hud.bgOverlayGameplay);
        Assert.Null(game.Finger.Find("GameplayOverlay"));
        var cards = false;
        game.Run(() =>
        {
            InventoryManager.instance!.SetResource(UserResourcesKey.CRouletteUpgrade, 1, _ => cards = true);
            return true;
        });
        game.Until(() => cards, "the upgrade card");
        game.Run(() =>
        {
            // The check runs as the callback of the button's update, so the offer is decided only
            // after its value has been refreshed.
            view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(false, true, null));
            return true;
        });
        game.Until(() => game.Finger.CanTap("Upgrade"), "the upgrade offer");
        // The offer alone blocks the bar's button but keeps it in place.
        Assert.NotNull(game.Finger.Find("Menu"));

        game.Finger.Tap("Upgrade");
        // The presentation starts with the server's answer, which comes in its own time.
        game.Until(() => game.Finger.Find("GameplayOverlay") is not null, "the upgrade's veil");
        game.Frames(60);

        Assert.Null(game.Finger.Find("Menu"));
        Assert.False(game.Finger.CanTap("Menu"));

        var (named, namedFrames) = ("", 0);
        game.Until(
            () =>
            {
                // The condition doubles as a probe: it keeps the last text seen, as the label may
                // be gone by the time the wait ends, and counts the checks that found it.
                if (game.Finger.Find("WheelLevelUpDetail") is not null)
                    (named, namedFrames) = (game.Finger.Reads("WheelLevelUpDetail"), namedFrames + 1);
                return game.Finger.Find("Upgrade") is null && game.Finger.CanTap("Spin");
            },
            "the upgrade's end"
        );
        // The gain is named, old pay and new, for long enough to read.
        Assert.Matches("^[0-9.,]+K? slice now pays [0-9.,]+K?$", named);
        Assert.True(namedFrames >= 60, $"the gain was named for {namedFrames} frames");
        Assert.Null(game.Finger.Find("GameplayOverlay"));
        Assert.True(game.Finger.CanTap("Menu"), game.Finger.WhyNot("Menu"));

        game.Finger.Tap("Spin");
        game.Frames(20);
        // Twenty frames after the tap the wheel must still be turning, which shows that the
        // upgrade left it able to spin.
        Assert.True(game.Run(() => game.InMain<Roulette>().isSpinning), "Spin did not turn the wheel");
    }

    [Fact]
    public void Between_two_upgrades_in_a_row_no_bet_button_stands_while_touches_wait_and_after_the_last_it_plays()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var view = game.Run(() => game.InMain<RouletteView>());
        var cards = false;
        game.Run(() =>
        {
            // Two cards, so that a second offer follows the first upgrade without another refresh
            // from the test.
            InventoryManager.instance!.SetResource(UserResourcesKey.CRouletteUpgrade, 2, _ => cards = true);
            return true;
        });
        game.Until(() => cards, "the upgrade cards");
        game.Run(() =>
        {
            view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(false, true, null));
            return true;
        });
        game.Until(() => game.Finger.CanTap("Upgrade"), "the first offer");

        game.Finger.Tap("Upgrade");
        // Waiting for the veil first keeps the next wait from taking the first offer, still on the
        // screen, for the second.
        game.Until(() => game.Finger.Find("GameplayOverlay") is not null, "the first upgrade");
        var betShown = 0;
        game.Until(
            () =>
            {
                // Counted inside the wait, since a Bet button that shows briefly between the
                // upgrades would be missed by a look at its end.
                if (game.Finger.Find("Bet") is not null)
                    betShown++;
                return game.Finger.CanTap("Upgrade");
            },
            "the second offer"
        );
        Assert.Equal(0, betShown);

        game.Finger.Tap("Upgrade");
        // No card is left now, so Bet takes its place back and must accept taps along with Spin.
        game.Until(() => game.Finger.CanTap("Bet") && game.Finger.CanTap("Spin"), "the end of the second upgrade");
        Assert.Null(game.Finger.Find("Upgrade"));
        // One level for each card: both taps led to an upgrade, not just to a presentation.
        Assert.Equal(2, game.Run(() => game.InMain<RouletteModel>().rouletteUpgradeLevel));
    }

    public void Dispose() => _folder.Dispose();
}
