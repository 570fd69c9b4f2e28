/*
 * Plays the whole game as a guest against a World and reads the badge as a player sees it. The
 * Badge helper sets the coins through InventoryManager, waits for the answer and has
 * IslandsController count again; the wheel test instead lets a win change the coins and waits for
 * the controller's model to follow. The badge sits on the building screen, one swipe from the
 * wheel.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Islands;

/// <summary>The build button's badge counts the first island's bases that the coins at hand would each pay for.</summary>
public sealed class BuildBadgePlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no two tests share a folder; Dispose removes
    /// it after the test.
    /// </summary>
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_build_buttons_badge_counts_the_bases_the_coins_would_build_and_hides_when_none()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var controller = game.Run(() => game.InMain<IslandsController>());
        game.SwipeScreens(toLeft: true);
        game.Until(() => game.Finger.CanTap("BuildButton"), "the build button");

        // The first level of the five bases costs 60,000, 30,000, 20,000, 40,000 and 50,000.
        var counts = new[] { 500_000, 35_000, 0 }.Select(coins => Badge(game, controller, coins)).ToList();

        // Each base is priced on its own: 35,000 covers the 30,000 one or the 20,000 one, which
        // counts as two, though not both together.
        Assert.Equal(["5", "2", "-"], counts);
    }

    [Fact]
    public void Coins_won_on_the_wheel_raise_the_badge_once_they_reach_the_top_bar()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var controller = game.Run(() => game.InMain<IslandsController>());
        // One coin short of the cheapest base, so the badge starts hidden and a small win is
        // enough to show it.
        var before = Badge(game, controller, 19_999);
        game.WheelLandsOnly(SliceNames.IsGold);

        game.Finger.Tap("Spin");
        game.Until(() => game.Run(() => controller.Model.CanAffordBuilding), "the badge after the coins");

        Assert.Equal("-", before);
        game.Until(() => game.Finger.CanTap("Menu"), "the spin's end");
        game.SwipeScreens(toLeft: true);
        game.Until(() => game.Finger.CanTap("BuildButton"), "the build button");
        // The size of the win is not fixed here, so the test accepts a badge from one base to all
        // five.
        Assert.InRange(int.Parse(game.Reads("BuildBadge")!, System.Globalization.CultureInfo.InvariantCulture), 1, 5);
    }

    /// <summary>
    /// Returns the badge's text for the given coins, or "-" when it is hidden. The recount must
    /// wait for the wallet's callback, or it would use the old amount.
    /// </summary>
    private static string Badge(GameStart game, IslandsController controller, double coins)
    {
        var set = false;
        game.Run(() =>
        {
            InventoryManager.instance!.SetResource(UserResourcesKey.Cash, coins, _ => set = true);
            return true;
        });
        game.Until(() => set, "the wallet");
        game.Run(() =>
        {
            controller.CheckIfHaveEnoughFunds();
            return true;
        });
        game.Frames(5);
        return game.Reads("BuildBadge") ?? "-";
    }

    public void Dispose() => _folder.Dispose();
}
