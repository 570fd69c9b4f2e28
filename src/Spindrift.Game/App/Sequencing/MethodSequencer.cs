using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// A one-shot timed script: each step waits its own delay after the previous one, then runs. Steps added after the
/// start are not run; a finished sequencer runs nothing again, so every script makes a new one.
/// </summary>
public sealed class MethodSequencer
{
    private readonly IEnumerator<Wait> _sequenceRoutine;
    private readonly List<SequenceMember> _members = [];

    public MethodSequencer() => _sequenceRoutine = Run().GetEnumerator();

    public bool isPaused { get; private set; }

    public IReadOnlyList<SequenceMember> sequenceMemberList => _members;

    /// <summary>Kept for scripts that set it; the sequencer never calls it.</summary>
    public Action? OnSequenceEnd { get; set; }

    public void AddToQueue(Action action, float delay = 0) =>
        _members.Add(new SequenceMember { action = action, delay = delay });

    public void AddToQueue<T1>(Action<T1> action, T1 obj, float delay = 0) =>
        _members.Add(new SequenceMember<T1>(action, obj) { delay = delay });

    public void AddToQueue<T1, T2>(Action<T1, T2> action, T1 obj, T2 obj2, float delay = 0) =>
        _members.Add(new SequenceMember<T1, T2>(action, obj, obj2) { delay = delay });

    public void AddToQueue<T1, T2, T3>(Action<T1, T2, T3> action, T1 obj, T2 obj2, T3 obj3, float delay = 0) =>
        _members.Add(new SequenceMember<T1, T2, T3>(action, obj, obj2, obj3) { delay = delay });

    public void AddNotificationToQueue(string notification, float delay = 0) =>
        _members.Add(new SequenceMember { notification = notification, delay = delay });

    public void PauseSequence() => _members.Add(new SequenceMember { isPause = true });

    public void ResumeSequence() => isPaused = false;

    /// <summary>Runs the script as a routine of <paramref name="runner"/>: it stops if the runner's node goes.</summary>
    public Routine StartSequence(Component runner) => runner.StartRoutine(_sequenceRoutine);

    private IEnumerable<Wait> Run()
    {
        var count = _members.Count;
        for (var i = 0; i < count; i++)
        {
            var member = _members[i];
            // A step without delay runs in the same frame as the step before it, also right after a pause.
            if (member.delay > 0)
                yield return Wait.Seconds(member.delay);
            isPaused = member.isPause;
            while (isPaused && member.isPause)
                yield return Wait.Frame;
            member.CallAction();
            if (!string.IsNullOrEmpty(member.notification))
                MVCApplication.Running.InGamePlayNotify(member.notification);
        }
        _members.Clear();
    }
}
