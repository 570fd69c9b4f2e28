/*
 * Checks when routines and delayed calls run relative to the host's frames, and when they end.
 * Routine bodies are iterators that yield a Wait, and the tests record the frame numbers, names or
 * step counts they reach. Run starts the work and Frames moves the clock on, by an explicit step
 * where the exact time matters.
 */
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Core;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_zero_seconds_means_a_later_frame()
    {
        using var test = BareHost.WithOwnContent();
        var host = new Node("Host").With(new Recorder([], "h"));
        test.Run(() => test.Scene.Add(host));
        var steps = new List<long>();
        test.Run(() => host.GetComponent<Recorder>()!.StartRoutine(Body(steps, test.Host)));
        // The first step is recorded in frame 0, inside the StartRoutine call and before any frame
        // has run.
        Assert.Equal([0L], steps);
        test.Frames(1);
        Assert.Equal([0L, 1L], steps);

        static IEnumerable<Wait> Body(List<long> steps, Host host)
        {
            steps.Add(host.Clock.Frame);
            yield return Wait.Seconds(0);
            steps.Add(host.Clock.Frame);
            // An endless wait never falls due, so the -1 after it must not show up in the list.
            yield return Wait.Seconds(double.PositiveInfinity);
            steps.Add(-1);
        }
    }

    [Fact]
    public void Equal_delays_fire_in_the_order_scheduled_and_never_early()
    {
        using var test = BareHost.WithOwnContent();
        var fired = new List<string>();
        test.Run(() =>
        {
            test.Host.Routines.Delay(0.5, () => fired.Add("first"));
            test.Host.Routines.Delay(0.5, () => fired.Add("second"));
            test.Host.Routines.Delay(0.2, () => fired.Add("early"));
        });
        // Ten steps of 0.049 s pass the 0.2 s delay but stop just short of 0.5 s; the next step
        // reaches 0.51 s and releases both equal delays together.
        test.Frames(10, 0.049); // 0.49 s
        Assert.Equal(["early"], fired);
        test.Frames(1, 0.02);
        Assert.Equal(["early", "first", "second"], fired);
    }

    [Fact]
    public void Routines_die_when_their_node_is_deactivated()
    {
        using var test = BareHost.WithOwnContent();
        var node = new Node("Owner").With(new Recorder([], "o"));
        test.Run(() => test.Scene.Add(node));
        var ran = false;
        Routine? routine = null;
        test.Run(() => routine = node.GetComponent<Recorder>()!.Invoke(() => ran = true, 0.1f));
        test.Run(() => node.SetActive(false));
        // Twenty frames outlast the 0.1 s delay, so the action would have run had the routine
        // survived.
        test.Frames(20);
        Assert.False(ran);
        Assert.True(routine!.IsDone);
    }

    [Fact]
    public void A_routine_started_while_waking_runs()
    {
        using var test = BareHost.WithOwnContent();
        var waker = new Waker();
        test.Run(() => test.Scene.Add(new Node("Waker").With(waker)));
        test.Frames(3);
        Assert.Equal(2, waker.Steps);
    }

    private sealed class Waker : Component
    {
        public int Steps { get; private set; }

        /// <summary>
        /// The routine starts during Awake, before the component has been enabled, and must not be
        /// lost for that.
        /// </summary>
        protected internal override void Awake() => StartRoutine(Count());

        private IEnumerable<Wait> Count()
        {
            Steps++;
            yield return Wait.Frame;
            Steps++;
        }
    }
}
