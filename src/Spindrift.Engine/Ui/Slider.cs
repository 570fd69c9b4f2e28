using System.Numerics;

namespace Spindrift.Engine.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> shown by a fill that grows from the left (a progress
/// bar), and, when <see cref="Draggable"/>, set by dragging along the node.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    /// <summary>The node that grows with the value: stretched from the left edge to the value's share.</summary>
    public required Node Fill { get; init; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool Draggable { get; set; }

    /// <summary>Share of the track the fill covers at least, so that an empty bar still shows its cap.</summary>
    public float MinimumShare { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, Min, Math.Max(Min, Max));
            if (clamped == _value && Fill.AnchorMax.X == Share(clamped))
                return;
            _value = clamped;
            Refresh();
            Changed?.Invoke(_value);
        }
    }

    public event Action<float>? Changed;

    protected internal override void Awake() => Refresh();

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => SetFrom(pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => SetFrom(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => SetFrom(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    private void SetFrom(PointerEvent pointer)
    {
        if (!Draggable)
            return;
        var local = Node.InverseTransformPoint(CanvasToWorld(pointer.Position));
        var rect = Node.Rect;
        Value = Min + (Max - Min) * Math.Clamp((local.X - rect.X) / rect.Width, 0, 1);
    }

    private Vector3 CanvasToWorld(Vector2 canvas)
    {
        // Screen canvases lie on the canvas plane; their root's units are canvas units around the centre.
        var root = Node.Root;
        var centred = canvas - Drawing.GameArea.CanvasSize / 2;
        return Vector3.Transform(new Vector3(centred, 0), root.WorldMatrix);
    }

    private float Share(float value)
    {
        var share = Max > Min ? (value - Min) / (Max - Min) : 0;
        return Math.Max(MinimumShare, share);
    }

    private void Refresh()
    {
        Fill.AnchorMin = Fill.AnchorMin with { X = 0 };
        Fill.AnchorMax = Fill.AnchorMax with { X = Share(_value) };
        Fill.SizeDelta = Fill.SizeDelta with { X = 0 };
        Fill.Pivot = Fill.Pivot with { X = 0 };
        Fill.Position = Fill.Position with { X = 0 };
    }
}
