namespace Spindrift.Game.App;

/// <summary>A step with two captured arguments.</summary>
public sealed class SequenceMember<T1, T2>(Action<T1, T2>? typed, T1 obj, T2 obj2) : SequenceMember
{
    public override void CallAction() => typed?.Invoke(obj, obj2);
}
