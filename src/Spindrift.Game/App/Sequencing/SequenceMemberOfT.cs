namespace Spindrift.Game.App;

/// <summary>A step that calls a typed callback with arguments captured when the step was added.</summary>
public sealed class SequenceMember<T1>(Action<T1>? typed, T1 obj) : SequenceMember
{
    public override void CallAction() => typed?.Invoke(obj);
}
