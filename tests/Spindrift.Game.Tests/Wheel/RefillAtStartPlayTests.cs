using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>A player who comes back after hours away: the waves due are granted once and shown flying in.</summary>
public sealed class RefillAtStartPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Waves_due_while_away_are_granted_once_and_fly_in_as_two_halves_after_the_start()
    {
        using var world = new World();
        string id;
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            id = first.PlayerId;
            var set = false;
            first.Run(() =>
            {
                InventoryManager.instance!.SetResource(UserResourcesKey.Spins, 20, _ => set = true);
                return true;
            });
            first.Until(() => set, "the spins");
            // Below the cap the wheel asks for the next wave's time, an hour from now.
            first.Run(() =>
            {
                first.InMain<RouletteController>().CheckSpinsStatus(showFX: false);
                return true;
            });
            first.Frames(120);
        }
        // Away for the hour to the first wave and 70 minutes more: two waves of 12 are due.
        world.Time.Advance(TimeSpan.FromMinutes(130));

        using var next = new GameStart(world, _folder.Path);
        next.Until(() => next.AtMainScreen, "the main screen");
        var flights = new List<string>();
        var flying = false;
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            next.Frames(1);
            var shown = next.Finger.Find("EarnedSpins") is not null;
            if (shown && !flying)
                flights.Add(next.Finger.Reads("EarnedSpins"));
            flying = shown;
        }

        Assert.Equal(44, world.Stored(id)["UserResources"]!["Spins"]!.GetValue<double>());
        Assert.Equal("44/50", next.Finger.Reads("Spins"));
        Assert.Equal(["+12 spins", "+12 spins"], flights);
    }

    public void Dispose() => _folder.Dispose();
}
