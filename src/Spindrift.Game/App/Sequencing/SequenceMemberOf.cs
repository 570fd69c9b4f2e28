namespace Spindrift.Game.App;

/// <summary>A step that calls a typed callback with arguments captured when the step was added.</summary>
public sealed class SequenceMember<T1>(Action<T1>? typed, T1 obj) : SequenceMember
{
    public override void CallAction() => typed?.Invoke(obj);
}

/// <summary>A step with two captured arguments.</summary>
public sealed class SequenceMember<T1, T2>(Action<T1, T2>? typed, T1 obj, T2 obj2) : SequenceMember
{
    public override void CallAction() => typed?.Invoke(obj, obj2);
}

/// <summary>A step with three captured arguments.</summary>
public sealed class SequenceMember<T1, T2, T3>(Action<T1, T2, T3>? typed, T1 obj, T2 obj2, T3 obj3) : SequenceMember
{
    public override void CallAction() => typed?.Invoke(obj, obj2, obj3);
}
