namespace Spindrift.Engine.Rigs;

/// <summary>
/// The states of a rig: each plays a clip on track 0; triggers and flags move between them as the rig file's
/// transitions say, and a state that does not loop goes on to its next state when its clip ends.
/// </summary>
public sealed class Animator : Component
{
    private const int Track = 0;

    private readonly HashSet<string> _triggers = [];
    private readonly Dictionary<string, bool> _flags = [];
    private RigDefinition? _definition;

    public required Rig Rig { get; init; }

    public string? State { get; private set; }

    /// <summary>Length of the current state's clip, in seconds.</summary>
    public float StateLength =>
        State is not null && _definition?.States.GetValueOrDefault(State) is { } state ? Rig.LengthOf(state.Clip) : 0;

    public event Action<string>? StateEntered;

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        Evaluate();
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Whether any transition of the rig's file fires on <paramref name="name"/>.</summary>
    public bool HasTrigger(string name) => Rig.Definition?.Transitions.Any(t => t.Trigger == name) ?? false;

    public void SetFlag(string name, bool value)
    {
        _flags[name] = value;
        Evaluate();
    }

    /// <summary>Goes to a state at once, whatever the transitions say.</summary>
    public void Enter(string state)
    {
        if (_definition?.States.GetValueOrDefault(state) is not { } found)
        {
            Host.Log.Error("rigs", $"Rig '{Rig.Key}' has no state '{state}'.");
            return;
        }
        State = state;
        Rig.Play(Track, found.Clip, found.Loop);
        StateEntered?.Invoke(state);
    }

    protected internal override void Start()
    {
        _definition = Rig.Definition;
        Rig.Completed += OnClipCompleted;
        if (_definition?.StartState is { } start)
            Enter(start);
    }

    protected internal override void OnDestroy() => Rig.Completed -= OnClipCompleted;

    private void OnClipCompleted(string clip)
    {
        if (
            State is null
            || _definition?.States.GetValueOrDefault(State) is not { Loop: false, Next: { } next } state
            || state.Clip != clip
        )
            return;
        Enter(next);
        Evaluate();
    }

    private void Evaluate()
    {
        if (_definition is null)
            return;
        foreach (var transition in _definition.Transitions)
        {
            if (transition.From != "Any" && transition.From != State)
                continue;
            if (transition.To == State && transition.Trigger is null)
                continue;
            var fires = transition.Trigger is { } trigger
                ? _triggers.Remove(trigger)
                : transition.Flag is { } flag && _flags.GetValueOrDefault(flag) == transition.Value;
            if (!fires)
                continue;
            Enter(transition.To);
            return;
        }
    }
}
