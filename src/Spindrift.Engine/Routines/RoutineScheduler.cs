/*
 * Drives routines by advancing their iterators one step at a time. Start runs a body up to its
 * first wait; Schedule then files the routine by the kind of wait, in the timed queue or one of
 * three lists. RunFrame, RunEndOfFrame and RunFixedStep take routines out and pass them to Resume,
 * which steps them and schedules them again. Stopped routines are only marked done and drop out
 * when their entry is next reached.
 */
namespace Spindrift.Engine;

/// <summary>
/// Runs the host's routines. Timed waits sit in a queue ordered by due time, then by the order they were
/// scheduled, so equal delays fire in that order.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Host _host;
    /// <summary>
    /// The version is the routine's WaitVersion when queued; an entry whose version no longer
    /// matches is skipped.
    /// </summary>
    private readonly PriorityQueue<(Routine Routine, long Version), (double Due, long Order)> _timed = new();
    private readonly List<Routine> _everyFrame = [];
    private readonly List<Routine> _endOfFrame = [];
    private readonly List<Routine> _fixedStep = [];
    private readonly List<Routine> _resumeScratch = [];
    /// <summary>
    /// Breaks ties, because PriorityQueue doesn't promise first-in, first-out for equal priorities:
    /// of two waits due at 5.0 with orders 7 and 8, 7 runs first.
    /// </summary>
    private long _order;

    internal RoutineScheduler(Host host) => _host = host;

    /// <summary>
    /// The body runs inside this call up to its first wait, so the returned routine may already be
    /// done.
    /// </summary>
    public Routine Start(IEnumerator<Wait> body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        Resume(routine);
        return routine;
    }

    public Routine Start(IEnumerable<Wait> body, Component? owner = null) => Start(body.GetEnumerator(), owner);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Routine Delay(double seconds, Action action, Component? owner = null) =>
        Start(DelayBody(seconds, action), owner);

    public void StopOwnedBy(Component owner)
    {
        StopIn(_everyFrame, owner);
        StopIn(_endOfFrame, owner);
        StopIn(_fixedStep, owner);
        // Timed entries are dropped lazily when they come due.
        foreach (var (entry, _) in _timed.UnorderedItems)
            if (entry.Routine.Owner == owner)
                entry.Routine.Finish();
    }

    internal void RunFrame()
    {
        // Timed waits go first. A routine resumed here that then waits for a frame lands in
        // _everyFrame, and the WaitFrame test in ResumeAll holds it back until the next frame.
        var now = _host.Clock.Elapsed;
        while (_timed.TryPeek(out var entry, out var key) && key.Due <= now)
        {
            _timed.Dequeue();
            if (!entry.Routine.IsDone && entry.Routine.WaitVersion == entry.Version)
                Resume(entry.Routine);
        }
        ResumeAll(_everyFrame, checkConditions: true);
    }

    internal void RunEndOfFrame() => ResumeAll(_endOfFrame, checkConditions: false);

    internal void RunFixedStep() => ResumeAll(_fixedStep, checkConditions: false);

    private void ResumeAll(List<Routine> list, bool checkConditions)
    {
        if (list.Count == 0)
            return;
        // Works on a copy with the list emptied, because Resume may add routines to that same
        // list; those wait for the next pass.
        _resumeScratch.Clear();
        _resumeScratch.AddRange(list);
        list.Clear();
        foreach (var routine in _resumeScratch)
        {
            if (routine.IsDone)
                continue;
            if (checkConditions && routine.WaitFrame == _host.Clock.Frame)
            {
                list.Add(routine);
                continue;
            }
            // The condition is evaluated afresh on each frame, even if it held when the wait was
            // scheduled, so it must bear repeated calls.
            if (checkConditions && routine.Waiting is Wait.UntilWait until && !Check(routine, until))
            {
                list.Add(routine);
                continue;
            }
            Resume(routine);
        }
        _resumeScratch.Clear();
    }

    private bool Check(Routine routine, Wait.UntilWait until)
    {
        try
        {
            return until.Condition();
        }
        catch (Exception exception)
        {
            _host.Log.Exception(routine.Owner?.GetType().Name ?? "routine", exception);
            routine.Finish();
            // True sends ResumeAll on to Resume, which returns at once because the routine is
            // done.
            return true;
        }
    }

    private void Resume(Routine routine)
    {
        if (routine.IsDone)
            return;
        // A routine lives while its owner is switched on in an active node; one started while waking may run.
        if (
            routine.Owner is { } owner
            && (owner.IsDestroyed || !owner.Enabled || owner.NodeOrNull is not { ActiveInHierarchy: true })
        )
        {
            // Switching the owner off ends the routine for good rather than pausing it. A routine
            // without an owner skips this test.
            routine.Finish();
            return;
        }
        bool more;
        // An exception in a body is logged and ends that routine alone, so the rest of the pass
        // still runs.
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            _host.Log.Exception(routine.Owner?.GetType().Name ?? "routine", exception);
            routine.Finish();
            return;
        }
        if (!more)
        {
            routine.Finish();
            return;
        }
        Schedule(routine, routine.Body.Current);
    }

    private void Schedule(Routine routine, Wait? wait)
    {
        routine.Waiting = wait;
        // A new version for each wait makes queue entries from earlier waits stale.
        routine.WaitVersion++;
        routine.WaitFrame = _host.Clock.Frame;
        switch (wait)
        {
            case Wait.EndOfFrameWait:
                _endOfFrame.Add(routine);
                break;
            case Wait.FixedStepWait:
                _fixedStep.Add(routine);
                break;
            case Wait.SecondsWait { Duration: > 0 } seconds:
                // Due counts from the clock now, not from the previous due time: a 0.5 second wait
                // begun at 10.02 is due at 10.52. An infinite wait is filed nowhere, so no pass
                // resumes it.
                if (!double.IsPositiveInfinity(seconds.Duration))
                    _timed.Enqueue((routine, routine.WaitVersion), (_host.Clock.Elapsed + seconds.Duration, _order++));
                break;
            case Wait.UntilWait until when Check(routine, until):
                // Already true: go on at the next frame rather than recursing here.
                _everyFrame.Add(routine);
                break;
            default:
                // Takes frame waits, null, and second waits that aren't above zero, all of which
                // go on in a later frame.
                _everyFrame.Add(routine);
                break;
        }
    }

    private static void StopIn(List<Routine> list, Component owner)
    {
        // Finished routines stay in the list, since ResumeAll skips them on its next pass.
        foreach (var routine in list)
            if (routine.Owner == owner)
                routine.Finish();
    }

    private static IEnumerable<Wait> DelayBody(double seconds, Action action)
    {
        // With zero seconds the action still runs in a later frame, not within the call to Delay.
        yield return Wait.Seconds(seconds);
        action();
    }
}
