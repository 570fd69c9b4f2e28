using Spindrift.Game.Data.Backend;
using Spindrift.Game.Islands;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

/// <summary>A player who finished the island and comes back: the island stays playable from the wheel.</summary>
public sealed class CompletedIslandStartTests : IDisposable
{
    private const int Bases = 5;
    private const int Levels = 5;

    private readonly TempFolder _folder = new();

    [Fact]
    public void A_player_whose_island_is_complete_starts_at_a_wheel_that_spins()
    {
        using var world = new World();
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            world.Grant(first.PlayerId, spins: 0, cash: 50_000_000);
            for (var building = 0; building < Bases; building++)
            for (var level = 0; level < Levels; level++)
                Buy(first, building);
        }

        using var next = new GameStart(world, _folder.Path);
        next.Until(() => next.AtMainScreen, "the main screen");
        next.Until(() => next.Finger.CanTap("Spin"), "a spin button that takes a tap");
        Assert.True(next.Run(() => next.InMain<IslandsController>().Model.IsPlayerIslandComplete()));

        next.Finger.Tap("Spin");
        next.Frames(10);
        Assert.True(next.Run(() => next.InMain<Roulette>().isSpinning), next.Finger.WhyNot("Spin"));
    }

    private static void Buy(GameStart game, int building)
    {
        bool? bought = null;
        game.Run(() =>
        {
            UserDB.PurchaseIslandBuilding(0, building, 0, 0, (_, _, _, _) => bought = true, _ => bought = false);
            return true;
        });
        game.Until(() => bought is not null, "the purchase's answer");
        Assert.True(bought, $"the server refused building {building}");
    }

    public void Dispose() => _folder.Dispose();
}
