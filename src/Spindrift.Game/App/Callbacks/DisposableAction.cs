using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// A callback bound to its owner's node: an answer that comes after the owner was destroyed is dropped. This
/// form still runs for a hidden owner.
/// </summary>
public sealed class DisposableAction(Node owner, Action action)
{
    private Action? _action = action;

    public void Run()
    {
        if (owner.IsDestroyed || _action is null)
        {
            Dispose();
            return;
        }
        _action();
    }

    public void Dispose() => _action = null;
}
