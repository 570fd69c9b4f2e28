/*
 * Checks MethodSequencer's timing on a bare host whose clock moves a fixed step per frame. Steps
 * are queued first, then StartSequence runs them on a component that stands in the scene, and the
 * frames that follow let the delays pass. The runner's node matters, because hiding it ends the
 * sequence.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

public sealed class SequencerTests
{
    /// <summary>
    /// Seconds per frame: 40 frames make 4 seconds, enough for the delays of 1 and 2 seconds one
    /// after the other.
    /// </summary>
    private const double Step = 0.1;

    [Fact]
    public void Steps_wait_their_own_delay_after_the_previous_and_late_steps_never_run()
    {
        using var host = new BareHost();
        var runner = new Probe();
        host.Run(() => host.Scene.Add(new Node("Runner").With(runner)));
        var ran = new List<(string, double)>();
        var sequencer = new MethodSequencer();
        host.Run(() =>
        {
            sequencer.AddToQueue(() => ran.Add(("one", host.Host.Clock.Elapsed)), 1);
            sequencer.AddToQueue(word => ran.Add((word, host.Host.Clock.Elapsed)), "two", 2);
            sequencer.StartSequence(runner);
            // Queued after the start with no delay, so it would run at once if the running
            // sequence took new steps.
            sequencer.AddToQueue(() => ran.Add(("late", 0)), 0);
        });
        host.Frames(40, Step);

        Assert.Equal(["one", "two"], ran.Select(r => r.Item1));
        // Delays add up: the first step runs at 1 second and the second 2 seconds later, at 3. The
        // tolerance is a little over one frame.
        Assert.Equal(1, ran[0].Item2, 0.11);
        Assert.Equal(3, ran[1].Item2, 0.11);
        Assert.Empty(sequencer.sequenceMemberList);
    }

    [Fact]
    public void A_pause_holds_until_resumed_after_it_is_reached_and_the_next_step_runs_in_that_frame()
    {
        using var host = new BareHost();
        var runner = new Probe();
        host.Run(() => host.Scene.Add(new Node("Runner").With(runner)));
        var ran = new List<long>();
        var sequencer = new MethodSequencer();
        host.Run(() =>
        {
            sequencer.AddToQueue(() => { }, 0.5f);
            sequencer.PauseSequence();
            sequencer.AddToQueue(() => ran.Add(host.Host.Clock.Frame));
            // Too early: reaching the pause point sets it again.
            sequencer.ResumeSequence();
            sequencer.StartSequence(runner);
        });
        host.Frames(20, Step);
        // Twenty frames are 2 seconds, well past the first step's 0.5, so it is the pause that
        // holds the last step back.
        Assert.Empty(ran);

        var resumedIn = 0L;
        // The number of the coming frame, in which the step after the pause has to run without
        // waiting for another.
        host.Run(() => resumedIn = host.Host.Clock.Frame + 1);
        sequencer.ResumeSequence();
        host.Frames(1, Step);
        Assert.Equal([resumedIn], ran);
    }

    [Fact]
    public void Hiding_the_runner_stops_the_script()
    {
        using var host = new BareHost();
        var runner = new Probe();
        var node = new Node("Runner").With(runner);
        host.Run(() => host.Scene.Add(node));
        var ran = false;
        var sequencer = new MethodSequencer();
        host.Run(() =>
        {
            sequencer.AddToQueue(() => ran = true, 1);
            sequencer.StartSequence(runner);
        });
        // Only 0.2 of the 1 second has passed when the node is hidden, so the step is still
        // waiting. The 20 frames after that would have been enough for it.
        host.Frames(2, Step);
        host.Run(() => node.SetActive(false));
        host.Frames(20, Step);
        Assert.False(ran);
    }

    private sealed class Probe : Component;
}
