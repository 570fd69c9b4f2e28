using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;

namespace Spindrift.Engine.Ui;

/// <summary>Something drawn in a node's rectangle. With <see cref="HitTarget"/> it also catches pointers.</summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private long _looks;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            LookChanged();
        }
    }

    /// <summary>
    /// Target pixels per local unit where the last frame drawn placed the graphic, inside the frame or outside it; 0
    /// before any drawn frame met it.
    /// </summary>
    internal float CollectedPixelsPerUnit { get; set; }

    /// <summary>Whether a pointer over this graphic stops here; the topmost hit target wins.</summary>
    public bool HitTarget { get; set; } = true;

    /// <summary>Draws in local units: y up, the node's <see cref="Node.Rect"/>; use <see cref="DrawContext"/> helpers.</summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>Whether a local point hits; the rectangle by default.</summary>
    protected internal virtual bool Hits(Vector2 local) => Node.Rect.Contains(local);

    /// <summary>Counts the changes of this graphic's own settings that alter what it draws.</summary>
    private protected long Looks => _looks;

    private protected void LookChanged() => _looks++;

    /// <summary>
    /// A number that changes whenever what <see cref="Draw"/> paints changes for a reason other than the node's
    /// place, size, alpha and clips; null for a graphic that may paint differently any frame, which is then never
    /// kept as pixels.
    /// </summary>
    internal virtual long? LookVersion() => null;

    /// <summary>
    /// Whether the graphic may still paint differently over the next few frames though nothing about it changes, as
    /// a picture just resized moves onto a sharper raster once its size holds. A graphic that only moved and paints
    /// the same wherever it is can say no, and is then not drawn again while it holds still.
    /// </summary>
    internal virtual bool Settling => true;

    /// <summary>Where drawing may put paint, in the canvas's local drawing coordinates (y down).</summary>
    internal virtual SKRect InkRect() => DrawContext.ToSkia(Node.Rect);

    /// <summary>
    /// A box, in the same coordinates, where drawing at full alpha paints every pixel fully opaque, hiding all beneath;
    /// empty where no such box is known.
    /// </summary>
    internal virtual SKRect OpaqueRect() => SKRect.Empty;
}
