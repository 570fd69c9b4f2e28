using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>A three-argument callback, dropped silently when its owner is gone or switched off.</summary>
public sealed class DisposableAction<T1, T2, T3>(Node owner, Action<T1, T2, T3> action)
{
    private Action<T1, T2, T3>? _action = action;

    public void Run(T1 first, T2 second, T3 third)
    {
        if (owner.IsDestroyed || !owner.ActiveSelf || _action is null)
        {
            Dispose();
            return;
        }
        _action(first, second, third);
    }

    public void Dispose() => _action = null;
}
