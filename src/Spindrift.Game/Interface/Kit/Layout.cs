using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Kit;

/// <summary>Placement in one readable chain: <c>Kit.Bar("Spins").Size(320, 44).Anchor(Edge.Bottom, 300)</c>.</summary>
public static class Layout
{
    public static T Size<T>(this T widget, float width, float height)
        where T : IWidget
    {
        widget.Node.SizeDelta = new Vector2(width, height);
        return widget;
    }

    public static T At<T>(this T widget, float x, float y)
        where T : IWidget
    {
        widget.Node.Position = new Vector3(x, y, widget.Node.Position.Z);
        return widget;
    }

    /// <summary>Pins the widget to an edge of its parent, <paramref name="inset"/> units in from it.</summary>
    public static T Anchor<T>(this T widget, Edge edge, float inset = 0, float along = 0)
        where T : IWidget
    {
        Anchor(widget.Node, edge, inset, along);
        return widget;
    }

    /// <summary>Puts the widget under <paramref name="above"/>, centred on it, <paramref name="gap"/> units apart.</summary>
    public static T Below<T>(this T widget, IWidget above, float gap = 0)
        where T : IWidget
    {
        var node = widget.Node;
        var other = above.Node;
        node.AnchorMin = other.AnchorMin;
        node.AnchorMax = other.AnchorMax;
        var otherBottom = other.Position.Y + other.Rect.Y;
        node.Position = new Vector3(other.Position.X, otherBottom - gap - node.Rect.Top, node.Position.Z);
        return widget;
    }

    public static Node Anchor(Node node, Edge edge, float inset = 0, float along = 0)
    {
        var (anchor, pivotShift, offset) = edge switch
        {
            Edge.Top => (new Vector2(0.5f, 1), new Vector2(0, -1), new Vector2(along, -inset)),
            Edge.Bottom => (new Vector2(0.5f, 0), new Vector2(0, 1), new Vector2(along, inset)),
            Edge.Left => (new Vector2(0, 0.5f), new Vector2(1, 0), new Vector2(inset, along)),
            Edge.Right => (new Vector2(1, 0.5f), new Vector2(-1, 0), new Vector2(-inset, along)),
            Edge.TopLeft => (new Vector2(0, 1), new Vector2(1, -1), new Vector2(inset, -along)),
            Edge.TopRight => (new Vector2(1, 1), new Vector2(-1, -1), new Vector2(-inset, -along)),
            Edge.BottomLeft => (new Vector2(0, 0), new Vector2(1, 1), new Vector2(inset, along)),
            Edge.BottomRight => (new Vector2(1, 0), new Vector2(-1, 1), new Vector2(-inset, along)),
            _ => (new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(inset, along)),
        };
        node.AnchorMin = anchor;
        node.AnchorMax = anchor;
        // The widget's rectangle, not its pivot, touches the edge: shift by the pivot's distance to that side.
        var rect = node.Rect;
        var shift = new Vector2(
            pivotShift.X > 0 ? -rect.X
                : pivotShift.X < 0 ? -(rect.X + rect.Width)
                : 0,
            pivotShift.Y > 0 ? -rect.Y
                : pivotShift.Y < 0 ? -(rect.Y + rect.Height)
                : 0
        );
        node.Position = new Vector3(offset + shift, node.Position.Z);
        return node;
    }

    /// <summary>
    /// Anchors a counter so that what it draws, the plate and the icon standing out of its left end, is centred on
    /// <paramref name="centre"/> along the edge.
    /// </summary>
    public static Node AnchorCounter(Node counter, Edge edge, float inset, float centre = 0)
    {
        var (left, width) = CounterSpan(counter);
        return Anchor(counter, edge, inset, centre - (left + width / 2));
    }

    /// <summary>A counter's drawn extent across, from its pivot: the plate and the icon on its left end.</summary>
    public static (float Left, float Width) CounterSpan(Node counter)
    {
        var rect = counter.Rect;
        var left = rect.X;
        if (counter.Find("Icon") is { } icon)
            left = MathF.Min(left, icon.Position.X - icon.SizeDelta.X * icon.Pivot.X + rect.X);
        return (left, rect.X + rect.Width - left);
    }
}
