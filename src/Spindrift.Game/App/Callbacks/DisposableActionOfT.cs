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
