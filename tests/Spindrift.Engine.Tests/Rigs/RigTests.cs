/*
 * Drives Rig, Animator and RandomClips in a BareHost and checks clips, queues, triggers, events,
 * bone poses and error logging. The tests add a rig to a scene, start clips directly or through
 * the animator, and step frames of a sixtieth of a second unless they say otherwise. Events and
 * completions arrive through EventFired and Completed, which tests subscribe to before the rig
 * enters the scene so that none are missed. Calls that change a rig or its nodes go through
 * bare.Run, apart from a bone written directly in one test.
 */
using System.Numerics;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Rigs;

public sealed class RigTests
{
    [Fact]
    public void The_fox_idles_greets_on_a_trigger_and_goes_back_to_idle_with_events_and_completion()
    {
        using var bare = new BareHost();
        var rig = new Rig("fox");
        var animator = new Animator { Rig = rig };
        var heard = new List<string>();
        // Events and completions go into one list as "clip:event" and "clip:done", so a single
        // Contains check covers both the clip and what it raised.
        rig.EventFired += (clip, name) => heard.Add($"{clip}:{name}");
        rig.Completed += clip => heard.Add($"{clip}:done");
        bare.Run(() =>
            bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(new Node("Fox").With(rig).With(animator)))
        );
        bare.Frames(2);
        Assert.Empty(bare.Host.Log.Errors);
        Assert.Equal("Idle", animator.State);
        Assert.Equal(3, animator.StateLength);

        // The rotation is read as a plain number now, because the idle clip goes on moving the
        // same bone.
        var restTail = rig.Bone("tail")!.Rotation;
        bare.Frames(45); // three quarters of a second into the idle
        // The last argument is a tolerance: the tail must have turned by more than half a degree.
        Assert.NotEqual(restTail, rig.Bone("tail")!.Rotation, 0.5f);

        // Triggers are matched as written: the greeting's is "Greet", not "greet".
        Assert.True(animator.HasTrigger("Greet"));
        Assert.False(animator.HasTrigger("greet"));
        bare.Run(() => animator.SetTrigger("Greet"));
        // The state changes within SetTrigger, with no frame needed in between.
        Assert.Equal("Greet", animator.State);
        // Ninety frames are 1.5 s, enough for the 1.3 s wave to end and the animator to fall back
        // to Idle.
        bare.Frames(90);

        Assert.Equal("Idle", animator.State);
        Assert.Contains("wave:wave", heard);
        Assert.Contains("wave:done", heard);
        Assert.Empty(bare.Host.Log.Errors);
    }

    [Fact]
    public void Queued_clips_follow_after_their_delay_and_bones_can_be_written()
    {
        using var bare = new BareHost();
        var rig = new Rig("fox");
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(new Node("Fox").With(rig))));
        bare.Run(() =>
        {
            rig.Play(0, "cheer", loop: false);
            // The delay counts from the end of the cheer, and until it has passed the cheer
            // remains the track's current clip.
            rig.Queue(0, "wave", loop: false, delay: 0.5f);
        });
        bare.Frames(72); // 1.2 s: the cheer is over, the wave waits out its delay
        Assert.Equal("cheer", rig.Current(0)!.Clip.Name);
        // This brings the total to 96 frames, or 1.6 s. With the check at 1.2 s, it means the
        // cheer must end between about 0.7 s and 1.1 s for the test to hold.
        bare.Frames(24);
        Assert.Equal("wave", rig.Current(0)!.Clip.Name);

        var head = rig.Bone("head")!;
        head.Position = new Vector2(5, 5);
        Assert.Equal(new Vector2(5, 5), head.Position);
    }

    [Fact]
    public void A_rig_advanced_at_once_is_posed_and_has_raised_the_events_passed_before_the_next_frame()
    {
        using var bare = new BareHost();
        var rig = new Rig("fox") { TimeScale = 2 };
        var heard = new List<string>();
        rig.EventFired += (clip, name) => heard.Add($"{clip}:{name}");
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(new Node("Fox").With(rig))));
        // One frame runs first so that the bones exist and hold their rest pose before the head is
        // read.
        bare.Frames(1);

        var rest = rig.Bone("head")!.Rotation;
        bare.Run(() =>
        {
            rig.Play(0, "wave", loop: false);
            // Advance poses the bones and raises events within the call, and it scales the time it
            // is given by TimeScale. No frame follows, so what is checked below comes from this
            // call alone.
            rig.Advance(0.15f);
        });

        // At twice the speed 0.15 s plays the wave's first 0.3 s: the head has reached its first key, 6° over, and
        // the event at 0.2 s is raised.
        Assert.Equal(0.3f, rig.Current(0)!.Time, 0.001f);
        Assert.Equal(rest + 6, rig.Bone("head")!.Rotation, 0.01f);
        Assert.Equal(["wave:wave"], heard);
    }

    [Fact]
    public void A_rig_under_a_hidden_parent_takes_its_clip_before_it_wakes_and_plays_it_once_shown()
    {
        using var bare = new BareHost();
        var rig = new Rig("fox");
        var screen = new Node("Screen").With(new Canvas());
        var fox = new Node("Fox").With(rig);
        bare.Run(() =>
        {
            // The screen is hidden before it enters the scene, so the rig below it has not woken
            // when the clip is asked for.
            screen.Add(fox);
            screen.SetActive(false);
            bare.Scene.Add(screen);
        });
        bare.Frames(1);
        bare.Run(() =>
        {
            // This sets only the fox's own flag; its parent is still hidden. Play must
            // nevertheless return an entry and log nothing.
            fox.SetActive(true);
            Assert.NotNull(rig.Play(0, "cheer", loop: false));
        });
        Assert.Empty(bare.Host.Log.Errors);

        bare.Run(() => screen.SetActive(true));
        bare.Frames(2);
        // The clip asked for while hidden has survived the waking and is the one now playing.
        Assert.Equal("cheer", rig.Current(0)?.Clip.Name);
        Assert.Empty(bare.Host.Log.Errors);
    }

    /// <summary>
    /// Both rates cover the same 25 s, as 1500 frames at 60 and 3600 at 144, and must give the same
    /// counts however the time is cut up.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public async Task A_looping_clip_whose_length_no_float_holds_exactly_keeps_playing_its_events_and_ends(int fps)
    {
        using var bare = new BareHost();
        var rig = new Rig("fox");
        var (events, ends) = (0, 0);
        rig.EventFired += (_, _) => events++;
        rig.Completed += _ => ends++;
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(new Node("Fox").With(rig))));
        bare.Run(() => rig.Play(0, "wave", loop: true));

        // 1.3 s a loop: 25 s are 19 whole loops and a twentieth begun, whose event at 0.2 s has passed.
        // A rig that stops the frames fails the wait instead of holding the test run.
        await Task.Run(() => bare.Frames(25 * fps, 1.0 / fps)).WaitAsync(TimeSpan.FromSeconds(60));

        // Nineteen loops take 24.7 s. The 0.3 s left over add one more event but no further end.
        Assert.Equal((20, 19), (events, ends));
    }

    [Fact]
    public void An_unknown_rig_or_clip_is_logged_and_skipped()
    {
        using var bare = new BareHost();
        var rig = new Rig("no-such-rig");
        bare.Run(() => bare.Scene.Add(new Node("Ghost").With(rig)));
        bare.Run(() => rig.Play(0, "idle", loop: true));
        bare.Frames(2);
        // The count must be exactly two, one for the rig and one for the clip, so neither is
        // logged again as frames pass.
        Assert.Equal(2, bare.Host.Log.Errors.Count);
    }

    [Fact]
    public void Blinks_with_a_generator_of_their_own_leave_the_hosts_draws_alone()
    {
        // Plays two seconds of blinks, each 0.1 to 0.2 s after the last, in a host of its own and
        // returns the next number from that host's generator. The number depends on how many draws
        // came before it, so it reveals whether the blinks took any. Comparing calls works only
        // because every host starts from the same random state.
        int NextDrawAfterBlinks(Random? own)
        {
            using var bare = new BareHost();
            var rig = new Rig("fox");
            var blinks = new RandomClips
            {
                Rig = rig,
                Clip = "blink",
                MinSeconds = 0.1f,
                MaxSeconds = 0.2f,
                Random = own,
            };
            bare.Run(() =>
                bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(new Node("Fox").With(rig).With(blinks)))
            );
            bare.Frames(120);
            var next = 0;
            bare.Run(() => next = bare.Host.Random.Next());
            return next;
        }

        var untouched = NextDrawAfterBlinks(new Random(1));
        Assert.Equal(untouched, NextDrawAfterBlinks(new Random(2)));
        // With no generator of its own, RandomClips draws from the host's, which shifts the number
        // that follows.
        Assert.NotEqual(untouched, NextDrawAfterBlinks(null));
    }
}
