using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// The running game's announcement of touch blocking. It outlives scenes, so listeners must leave when disabled.
/// </summary>
public sealed class TouchBlockSignal
{
    public event Action<bool>? OnTouchBlock;

    public static TouchBlockSignal For(Host host)
    {
        if (host.Slots.Get<TouchBlockSignal>() is { } existing)
            return existing;
        var made = new TouchBlockSignal();
        host.Slots.Set(made);
        return made;
    }

    internal void Raise(bool blocked) => OnTouchBlock?.Invoke(blocked);
}
