using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>Keys crafted while the player is away are ready in the treasure room and move into the wallet on a claim.</summary>
public sealed class KeyPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Keys_crafted_while_away_are_claimed_in_the_treasure_room_and_the_partial_key_keeps_its_time()
    {
        using var world = new World();
        double keys;
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            first.Frames(30);
            keys = new ChestGame(first).Stored(world, "UserResources.Keys");
        }
        // One key takes an hour: two and a half hours away make two keys and half of the third.
        world.Time.Advance(TimeSpan.FromHours(2.5));
        using var start = new GameStart(world, _folder.Path);
        start.Until(() => start.AtMainScreen, "the main screen");
        var play = new ChestGame(start);

        play.OpenRoom();
        start.Frames(10);
        Assert.Equal("2 / 3", start.Reads("KeyToClaimCount"));
        Assert.StartsWith("0:29:", start.Reads("KeyTimer"));
        start.Finger.Tap("ClaimKeys");
        start.Until(() => play.Stored(world, "UserResources.Keys") == keys + 2, "the claimed keys stored");
        start.Frames(60 * 3);

        Assert.Equal("0 / 3", start.Reads("KeyToClaimCount"));
        Assert.Equal("x" + (keys + 2), start.Reads("KeyCount"));
        Assert.InRange(play.Stored(world, "Treasures.KeySeconds"), 1790, 1810);
        Assert.False(start.Finger.CanTap("ClaimKeys"), "no key is left to claim");
        start.Finger.Press(Engine.Key.Escape);
        start.Frames(30);
        Assert.Null(start.Reads("KeyToClaimCount"));
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    public void Dispose() => _folder.Dispose();
}
