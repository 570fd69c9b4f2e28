using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>A two-argument callback, dropped silently when its owner is gone or switched off.</summary>
public sealed class DisposableAction<T1, T2>(Node owner, Action<T1, T2> action)
{
    private Action<T1, T2>? _action = action;

    public void Run(T1 first, T2 second)
    {
        if (owner.IsDestroyed || !owner.ActiveSelf || _action is null)
        {
            Dispose();
            return;
        }
        _action(first, second);
    }

    public void Dispose() => _action = null;
}
