/*
 * Drives SkyMotion by its trigger names on a bare host and watches two results, its Speed and the
 * X of the panned node. The steps share one sky, so each waits for the last to settle before it
 * sets the next trigger.
 */
using Spindrift.Engine;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

public sealed class SkyMotionTests
{
    [Fact]
    public void The_sky_rushes_once_races_while_a_raid_sails_and_pans_to_the_island_and_back()
    {
        using var bare = new BareHost();
        var far = new Node("FarScenery");
        var sky = new SkyMotion { panned = far };
        bare.Run(() => bare.Scene.Add(new Node("Scenery").With(sky).Add(far)));

        bare.Run(() => sky.SetTrigger("moveSky"));
        bare.Frames(48);
        Assert.True(sky.Speed > 10, $"a rush at {sky.Speed}");
        bare.Frames(60);
        Assert.Equal(1, sky.Speed, 2);

        bare.Run(() => sky.SetTrigger("moveSkyLoopStart"));
        bare.Frames(120);
        // The single rush was over within 108 frames, so speed after 120 shows that the loop holds
        // until its end trigger.
        Assert.True(sky.Speed > 10, $"a race at {sky.Speed}");
        bare.Run(() => sky.SetTrigger("moveSkyLoopEnd"));
        bare.Frames(90);
        Assert.Equal(1, sky.Speed, 2);

        bare.Run(() => sky.SetTrigger("moveSkyToBuild"));
        bare.Frames(90);
        Assert.True(far.Position.X < -100, $"panned to {far.Position.X}");
        bare.Run(() => sky.SetTrigger("moveSkyToIdle"));
        bare.Frames(90);
        Assert.Equal(0, far.Position.X, 1);

        bare.Run(() => sky.SetTrigger("moveSkyAway"));
        // The unknown trigger logs one error; Single also proves that the triggers before it
        // logged none.
        Assert.Single(bare.Host.Log.Errors);
    }
}
