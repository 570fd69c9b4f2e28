using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Islands;

/// <summary>The build button's badge counts the first island's bases that the coins at hand would each pay for.</summary>
public sealed class BuildBadgePlayTests : IDisposable
{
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

        Assert.Equal(["5", "2", "-"], counts);
    }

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
