using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>A one-argument callback that runs only while its owner exists and is itself switched on.</summary>
public sealed class DisposableAction<T>(Node owner, Action<T> action)
{
    private Action<T>? _action = action;

    public void Run(T value)
    {
        if (owner.IsDestroyed || !owner.ActiveSelf || _action is null)
        {
            Host.Current?.Log.Warn("callbacks", "ACTION DISPOSED FROM: " + value);
            Dispose();
            return;
        }
        _action(value);
    }

    public void Dispose() => _action = null;
}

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
