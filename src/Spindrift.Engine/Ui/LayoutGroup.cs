using System.Numerics;

namespace Spindrift.Engine.Ui;

/// <summary>
/// Lines up its active children by their sizes with spacing and padding, every late update. With
/// <see cref="FitContent"/> it also grows its own size along the direction of the layout to hold them.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutDirection Direction { get; set; } = LayoutDirection.Vertical;

    public float Spacing { get; set; }

    /// <summary>Inner margin: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    public bool FitContent { get; set; }

    /// <summary>Cells per row in a grid.</summary>
    public int Columns { get; set; } = 3;

    /// <summary>Cell size in a grid; children are centred in their cells.</summary>
    public Vector2 Cell { get; set; } = new(100, 100);

    /// <summary>Lines up the children now rather than at the end of the frame.</summary>
    public void Arrange()
    {
        // Children are anchored to the middle of this rectangle, wherever its pivot lies.
        var rect = Node.Rect;
        var top = rect.Height / 2 - Padding.W;
        var left = -rect.Width / 2 + Padding.X;
        var cursor = 0f;
        var index = 0;
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed)
                continue;
            child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 0.5f);
            var childSize = child.Size;
            var pivot = child.Pivot;
            switch (Direction)
            {
                case LayoutDirection.Vertical:
                    child.Position2 = new Vector2(child.Position.X, top - cursor - childSize.Y * (1 - pivot.Y));
                    cursor += childSize.Y + Spacing;
                    break;
                case LayoutDirection.Horizontal:
                    child.Position2 = new Vector2(left + cursor + childSize.X * pivot.X, child.Position.Y);
                    cursor += childSize.X + Spacing;
                    break;
                case LayoutDirection.Grid:
                    var column = index % Math.Max(1, Columns);
                    var row = index / Math.Max(1, Columns);
                    child.Position2 = new Vector2(
                        left + column * (Cell.X + Spacing) + Cell.X / 2,
                        top - row * (Cell.Y + Spacing) - Cell.Y / 2
                    );
                    break;
            }
            index++;
        }
        if (FitContent)
            Fit(cursor, index);
    }

    protected internal override void LateUpdate() => Arrange();

    protected internal override void Start() => Arrange();

    private void Fit(float cursor, int count)
    {
        var used = count == 0 ? 0 : cursor - Spacing;
        var size = Node.Size;
        switch (Direction)
        {
            case LayoutDirection.Vertical:
                Node.Size = size with { Y = used + Padding.Y + Padding.W };
                break;
            case LayoutDirection.Horizontal:
                Node.Size = size with { X = used + Padding.X + Padding.Z };
                break;
            case LayoutDirection.Grid:
                var rows = (count + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);
                Node.Size = size with { Y = rows * Cell.Y + Math.Max(0, rows - 1) * Spacing + Padding.Y + Padding.W };
                break;
        }
    }
}
