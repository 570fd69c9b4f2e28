using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;

namespace Spindrift.Engine.Ui;

/// <summary>
/// A colour over the node's rectangle with one round hole cut out of it, drawn in a single pass: a dark veil that
/// singles out one control has no edges inside it where pieces would meet.
/// </summary>
public sealed class Shade : Graphic
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Vector2 _holeCentre;
    private float _holeRadius;

    /// <summary>The hole's centre in local units (y up); it may lie anywhere, also outside the rectangle.</summary>
    public Vector2 HoleCentre
    {
        get => _holeCentre;
        set
        {
            if (_holeCentre == value)
                return;
            _holeCentre = value;
            LookChanged();
        }
    }

    /// <summary>The hole's radius in local units; 0 shades the whole rectangle.</summary>
    public float HoleRadius
    {
        get => _holeRadius;
        set
        {
            if (_holeRadius == value)
                return;
            _holeRadius = value;
            LookChanged();
        }
    }

    internal override long? LookVersion() => Looks;

    internal override bool Settling => false;

    protected internal override void Draw(DrawContext context)
    {
        _paint.Color = context.Tint(Color);
        if (_paint.Color.Alpha == 0)
            return;
        var canvas = context.Canvas;
        var rect = DrawContext.ToSkia(Node.Rect);
        if (_holeRadius <= 0)
        {
            canvas.DrawRect(rect, _paint);
            return;
        }
        var hole = SKRect.Create(
            _holeCentre.X - _holeRadius,
            -_holeCentre.Y - _holeRadius,
            _holeRadius * 2,
            _holeRadius * 2
        );
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(hole, _holeRadius), SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(rect, _paint);
        canvas.Restore();
    }

    protected internal override void OnDestroy() => _paint.Dispose();
}
