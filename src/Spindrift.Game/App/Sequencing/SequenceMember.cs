namespace Spindrift.Game.App;

/// <summary>One step of a <see cref="MethodSequencer"/>: a call, a bus action, or a pause point.</summary>
public class SequenceMember
{
    public Action? action { get; init; }

    public float delay { get; init; }

    public string? notification { get; init; }

    public bool isPause { get; init; }

    public virtual void CallAction() => action?.Invoke();
}
