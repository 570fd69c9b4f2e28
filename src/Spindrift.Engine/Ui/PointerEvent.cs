using System.Numerics;

namespace Spindrift.Engine.Ui;

/// <summary>One pointer event, in canvas units (y up from the bottom left of the game area).</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches, for scroll events; positive is up.</summary>
    public float Scroll { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Set by a handler to stop the event from reaching a parent's handler of the same kind.</summary>
    public bool Used { get; set; }
}
