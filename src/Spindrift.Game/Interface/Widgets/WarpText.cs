using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Widgets;

/// <summary>
/// Bends a label's letters along a curve over its width, each turned with the curve's slope, as the words on a
/// ribbon follow its arch. The warp is redone only when the text or the box changes.
/// </summary>
public sealed class WarpText : Component
{
    private const float SlopeStep = 0.0001f;
    private const float ToDegrees = 57.29578f;

    private string? _warped;
    private float _warpedWidth;

    public required Label Label { get; init; }

    /// <summary>Height over the width's span 0–1, in units of <see cref="CurveScale"/>; an arch by default.</summary>
    public Curve Curve { get; init; } = Arch;

    /// <summary>Canvas units that one unit of the curve lifts a letter.</summary>
    public float CurveScale { get; set; } = 1;

    public static Curve Arch { get; } =
        new(new Keyframe(0, 0, 4, 4), new Keyframe(0.5f, 1), new Keyframe(1, 0, -4, -4));

    protected override void LateUpdate()
    {
        var width = Node.Rect.Width;
        if (_warped == Label.Text && _warpedWidth == width)
            return;
        _warped = Label.Text;
        _warpedWidth = width;
        Warp(width);
    }

    private void Warp(float width)
    {
        var block = Label.Block;
        block.SetBox(width, Node.Rect.Height);
        block.ClearMotions();
        if (width <= 0)
            return;
        foreach (var glyph in block.Glyphs)
        {
            var middle = glyph.X + glyph.Advance / 2;
            var u = Math.Clamp(middle / width, 0, 1);
            var y0 = Curve.Evaluate(u) * CurveScale;
            var y1 = Curve.Evaluate(u + SlopeStep) * CurveScale;
            var angle = MathF.Atan2(y1 - y0, SlopeStep * width) * ToDegrees;
            // Box units run downwards: lifting a letter is a negative offset, and a rising slope turns it anticlockwise.
            block.SetMotion(glyph.Character, new GlyphMotion(0, -y0, 1, -angle));
        }
    }
}
