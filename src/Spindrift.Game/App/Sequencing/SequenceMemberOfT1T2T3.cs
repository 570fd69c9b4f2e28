namespace Spindrift.Game.App;

/// <summary>A step with three captured arguments.</summary>
public sealed class SequenceMember<T1, T2, T3>(Action<T1, T2, T3>? typed, T1 obj, T2 obj2, T3 obj3) : SequenceMember
{
    public override void CallAction() => typed?.Invoke(obj, obj2, obj3);
}
