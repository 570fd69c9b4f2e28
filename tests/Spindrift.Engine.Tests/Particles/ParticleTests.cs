/*
 * Runs ParticleSystem effects inside a BareHost and checks their life cycle: bursting, dying,
 * being cleared, and where their particles lie. Each test hangs the effect on a node below a
 * canvas, steps the host by whole frames and then reads Count, IsPlaying or Places. Scene changes
 * go through bare.Run, and an effect has particles to look at only once a frame has run.
 */
using System.Numerics;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Particles;

public sealed class ParticleTests
{
    [Fact]
    public void A_burst_makes_its_particles_which_die_and_take_the_node_with_them()
    {
        using var bare = new BareHost();
        var effect = new ParticleSystem("sparkle-burst") { DestroyWhenDone = true };
        var node = new Node("Pop").With(effect);
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(node)));
        bare.Frames(1);
        Assert.Equal(14, effect.Count);

        // Sixty frames are one second, long enough for all 14 particles to die. DestroyWhenDone
        // then takes the node along with the effect.
        bare.Frames(60);
        Assert.True(node.IsDestroyed);
        Assert.Empty(bare.Host.Log.Errors);
    }

    [Fact]
    public void An_unknown_effect_is_logged_and_shows_nothing()
    {
        using var bare = new BareHost();
        var effect = new ParticleSystem("no-such-effect");
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(new Node("Pop").With(effect))));
        bare.Frames(3);
        Assert.Equal(0, effect.Count);
        // Three frames have run, so a single entry also shows that the error is not repeated on
        // each frame.
        Assert.Single(bare.Host.Log.Errors);
    }

    [Fact]
    public void Clearing_ends_every_live_particle_in_the_same_frame()
    {
        using var bare = new BareHost();
        var effect = new ParticleSystem("sparkle-burst");
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(new Node("Pop").With(effect))));
        bare.Frames(1);

        // No frame runs between this call and the checks, so Clear itself has to empty the effect
        // and stop it.
        bare.Run(effect.Clear);

        Assert.Equal(0, effect.Count);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_trail_stays_where_it_was_made_and_an_offset_emitter_bursts_away_from_its_node()
    {
        using var bare = new BareHost();
        var trail = new ParticleSystem("cannonball-trail");
        var fireworks = new ParticleSystem("fireworks");
        var ball = new Node("Ball").With(trail);
        bare.Run(() =>
            bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(ball, new Node("Sky").With(fireworks)))
        );
        bare.Frames(6);

        bare.Run(() => ball.Position += new Vector3(300, 0, 0));

        // Places are relative to the node. Moving the ball by 300 puts particles that stayed
        // behind near -300, so one below -250 shows that the trail did not travel along.
        Assert.Contains(trail.Places(), p => p.X < -250);
        // The Sky node has not moved, so the burst lies around the emitter's own offset of (-180,
        // 260), with 60 units allowed for the spread.
        Assert.All(fireworks.Places(), p => Assert.True(Vector2.Distance(p, new Vector2(-180, 260)) < 60));
    }
}
