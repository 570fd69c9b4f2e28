using System.Numerics;

namespace Spindrift.Engine.Ui;

/// <summary>
/// Scrolls its content child inside its own rectangle: by drag, with inertia after the release, and by the mouse
/// wheel. Content stays within bounds; a drag past an end gives way elastically and springs back.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>Velocity kept after one second of coasting, as a fraction.</summary>
    private const float Deceleration = 0.135f;
    private const float ElasticReach = 0.25f;
    private const float SpringSeconds = 0.12f;
    private const float WheelStep = 60;

    private Vector2 _velocity;
    private bool _dragging;

    public required Node Content { get; init; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    protected internal override void Awake()
    {
        // Offset 0 shows the content's top (or left) edge at the viewport's.
        var anchor = Vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        Content.AnchorMin = Content.AnchorMax = anchor;
        Content.Pivot = anchor;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var delta = Mask(pointer.Delta);
        var offset = Offset();
        var range = Range();
        // Past an end the content moves at a fraction of the finger, so the edge is felt.
        var next = offset + new Vector2(delta.X * -1, delta.Y);
        if (next.X < 0 || next.X > range.X)
            next.X = offset.X - delta.X * ElasticReach;
        if (next.Y < 0 || next.Y > range.Y)
            next.Y = offset.Y + delta.Y * ElasticReach;
        SetOffset(next);
        var seconds = Math.Max(Host.Clock.Delta, 1f / 240);
        _velocity = Vector2.Lerp(_velocity, new Vector2(-delta.X, delta.Y) / seconds, 0.6f);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => _dragging = false;

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        _velocity = Vector2.Zero;
        var step = -pointer.Scroll * WheelStep;
        SetOffset(Clamp(Offset() + (Vertical ? new Vector2(0, step) : new Vector2(step, 0))));
    }

    protected internal override void LateUpdate()
    {
        if (_dragging)
            return;
        var seconds = Host.Clock.Delta;
        var offset = Offset();
        var clamped = Clamp(offset);
        if (clamped != offset)
        {
            _velocity = Vector2.Zero;
            SetOffset(Vector2.Lerp(offset, clamped, Math.Min(1, seconds / SpringSeconds)));
            if (Vector2.Distance(Offset(), clamped) < 0.5f)
                SetOffset(clamped);
            return;
        }
        if (_velocity.LengthSquared() < 1)
            return;
        _velocity *= MathF.Pow(Deceleration, seconds);
        SetOffset(offset + _velocity * seconds);
    }

    /// <summary>How far the content can move: its size beyond the viewport's, per axis.</summary>
    private Vector2 Range()
    {
        var view = Node.Size;
        var content = Content.Size;
        return new Vector2(
            Horizontal ? Math.Max(0, content.X - view.X) : 0,
            Vertical ? Math.Max(0, content.Y - view.Y) : 0
        );
    }

    /// <summary>Scroll offset: x grows as content moves left, y as it moves up.</summary>
    private Vector2 Offset() => new(-Content.Position.X, Content.Position.Y);

    private void SetOffset(Vector2 offset) =>
        Content.Position = new Vector3(
            Horizontal ? -offset.X : Content.Position.X,
            Vertical ? offset.Y : Content.Position.Y,
            Content.Position.Z
        );

    private Vector2 Clamp(Vector2 offset)
    {
        var range = Range();
        return new Vector2(Math.Clamp(offset.X, 0, range.X), Math.Clamp(offset.Y, 0, range.Y));
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
}
