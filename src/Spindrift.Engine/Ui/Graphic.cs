using System.Numerics;
using Spindrift.Engine.Drawing;

namespace Spindrift.Engine.Ui;

/// <summary>Something drawn in a node's rectangle. With <see cref="HitTarget"/> it also catches pointers.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer over this graphic stops here; the topmost hit target wins.</summary>
    public bool HitTarget { get; set; } = true;

    /// <summary>Draws in local units: y up, the node's <see cref="Node.Rect"/>; use <see cref="DrawContext"/> helpers.</summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>Whether a local point hits; the rectangle by default.</summary>
    protected internal virtual bool Hits(Vector2 local) => Node.Rect.Contains(local);
}
