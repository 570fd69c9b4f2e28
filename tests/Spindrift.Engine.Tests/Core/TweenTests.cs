/*
 * Checks the timing of tweens and their end when the node they move is destroyed. Tweens are
 * started inside Run, and frames of 1/60 s then carry them through delay, loops and callbacks.
 */
using System.Numerics;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Core;

public sealed class TweenTests
{
    [Fact]
    public void A_delayed_ping_pong_tween_steps_each_loop_and_ends_where_its_last_loop_ends()
    {
        using var test = BareHost.WithOwnContent();
        var node = new Node("Pulse");
        var steps = 0;
        var done = false;
        test.Run(() =>
        {
            test.Scene.Add(node);
            node.ScaleTo(1.2f, 0.5f)
                .SetDelay(0.25f)
                .SetLoops(2, LoopType.PingPong)
                .OnStepComplete(() => steps++)
                .OnComplete(() => done = true);
        });
        test.Frames(15); // 0.25 s: still waiting
        Assert.Equal(Vector3.One, node.Scale);
        // One leg lasts 0.5 s, or 30 frames, and should bring the scale close to 1.2.
        test.Frames(30); // the end of the way out
        Assert.True(node.Scale.X > 1.05f, $"scale {node.Scale.X}");
        test.Frames(32); // and back, with a frame to spare
        Assert.True(done);
        // The way out and the way back each count as a loop, so the tween ends at its starting
        // scale.
        Assert.Equal(2, steps);
        Assert.Equal(1, node.Scale.X, 3);
    }

    [Fact]
    public void A_tween_on_a_destroyed_node_stops_quietly()
    {
        using var test = BareHost.WithOwnContent();
        var node = new Node("Gone");
        var completed = false;
        test.Run(() =>
        {
            test.Scene.Add(node);
            node.MoveTo(new Vector2(100, 0), 1).OnComplete(() => completed = true);
        });
        test.Frames(10);
        test.Run(node.Destroy);
        // 10 + 70 frames exceed the 60 of the one-second move, so a surviving tween would have
        // completed.
        test.Frames(70);
        Assert.False(completed);
        Assert.Empty(test.Host.Log.Errors);
    }
}
