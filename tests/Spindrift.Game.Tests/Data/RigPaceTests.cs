using Spindrift.Game.Data.Backend;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

/// <summary>
/// The rig's waits spend real time, not the game's: a test that counts the game's time across one must count the
/// same on a fast machine and on a loaded one.
/// </summary>
public sealed class RigPaceTests
{
    /// <summary>A frame for the answer and a few quiet ones; a real while spent in frames would be hundreds.</summary>
    private const int FewFrames = 10;

    [Fact]
    public void Settling_after_a_request_plays_a_few_frames_however_long_its_real_while()
    {
        using var world = new World();
        var player = world.Join();
        var answered = false;
        var before = player.Run(() => player.Host.Clock.Frame);

        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => answered = true, null));
        player.Settle(milliseconds: 500);

        Assert.True(answered);
        Assert.InRange(player.Run(() => player.Host.Clock.Frame) - before, 1, FewFrames);
    }
}
