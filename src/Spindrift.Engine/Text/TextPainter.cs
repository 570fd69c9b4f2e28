/*
 * Build picks one key glyph for each distinct line, size and colour among the visible glyphs,
 * gathers the glyphs that match it into one blob, and makes a gradient shader per line. Paint
 * draws those stored blobs once per layer, back to front, changing only the shared paint, and
 * InkBounds measures the same blobs. Both read what the last Build left, so Build must run again
 * after a change of glyphs, motions, visible count or gradient. Blobs and shaders live until the
 * next Build, fonts until DropFonts, and Dispose releases them all.
 */
using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>
/// Turns placed glyphs into blobs and paints them in three layers: shadow, outline, fill. Blobs, fonts and
/// shaders are built when the glyphs, the visible count or the motions change; painting reuses them.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private readonly List<DrawRun> _runs = [];
    /// <summary>
    /// Clear leaves these alone, so a Build for every frame of a motion reuses its fonts.
    /// </summary>
    private readonly Dictionary<(int Face, float Size), SKFont> _fonts = [];
    /// <summary>
    /// Indexed by line number; empty when the look has no gradient.
    /// </summary>
    private readonly List<SKShader?> _lineShaders = [];
    private readonly SKPaint _paint = new()
    {
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    /// <summary>
    /// One sample glyph per run, in order of first appearance, which is also the order the runs are
    /// painted in.
    /// </summary>
    private readonly List<TextGlyph> _keys = [];

    public void Build(
        TextItems items,
        TextLayout layout,
        TextLook look,
        int visibleCharacters,
        ReadOnlySpan<GlyphMotion> motions
    )
    {
        Clear();
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            // The count is compared with the glyph's character, not its place in the array: a
            // count of 3 shows characters 0, 1 and 2.
            if (glyphs[i].Character < visibleCharacters)
                AddKey(glyphs[i]);
        }
        foreach (var key in _keys)
            _runs.Add(BuildRun(items, glyphs, key, visibleCharacters, motions));
        BuildShaders(layout, look);
    }

    // Runs group glyphs by line, size and colour: each gets its own stroke widths and paint.
    private void AddKey(in TextGlyph glyph)
    {
        foreach (var key in _keys)
        {
            if (Matches(key, glyph))
                return;
        }
        _keys.Add(glyph);
    }

    /// <summary>
    /// Face is left out on purpose of the comparison: glyphs of different faces may share a run,
    /// and BuildRun splits them by font inside the blob.
    /// </summary>
    private static bool Matches(in TextGlyph a, in TextGlyph b) =>
        a.Line == b.Line && a.Size == b.Size && a.Color == b.Color;

    private DrawRun BuildRun(
        TextItems items,
        ReadOnlySpan<TextGlyph> glyphs,
        TextGlyph key,
        int visible,
        ReadOnlySpan<GlyphMotion> motions
    )
    {
        using var builder = new SKTextBlobBuilder();
        var i = 0;
        // Each allocation in the blob takes a single font, so the run is cut into stretches of
        // neighbouring glyphs with one face. Faces 0, 0, 1, 0 give three stretches: 0 to 2, 2 to 3
        // and 3 to 4. A glyph outside the run ends a stretch too.
        while (i < glyphs.Length)
        {
            if (!InRun(glyphs[i], key, visible))
            {
                i++;
                continue;
            }
            var face = glyphs[i].Face;
            var end = i;
            // The glyph at i has already passed this test, so end moves at least one step and the
            // outer loop always advances.
            while (end < glyphs.Length && InRun(glyphs[end], key, visible) && glyphs[end].Face == face)
                end++;
            AddGlyphs(builder, items, glyphs[i..end], motions);
            i = end;
        }
        // The key glyph itself is in the run, so the blob is never empty.
        var blob = builder.Build() ?? throw new InvalidOperationException("An empty text run");
        return new DrawRun(blob, key.Line, key.Size, key.Color);
    }

    private static bool InRun(in TextGlyph glyph, in TextGlyph key, int visible) =>
        glyph.Character < visible && Matches(glyph, key);

    private void AddGlyphs(
        SKTextBlobBuilder builder,
        TextItems items,
        ReadOnlySpan<TextGlyph> glyphs,
        ReadOnlySpan<GlyphMotion> motions
    )
    {
        // The caller passes a non-empty stretch of one face and one size, so the first glyph's
        // font serves them all.
        var font = FontFor(items, glyphs[0].Face, glyphs[0].Size);
        var buffer = builder.AllocateRotationScaleRun(font, glyphs.Length);
        var ids = buffer.Glyphs;
        var transforms = buffer.Positions;
        var capHeight = items.UnitMetrics.CapHeight * glyphs[0].Size;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var glyph = glyphs[i];
            // Motions may be fewer than the characters, or none; glyphs past their end take the
            // None motion.
            var motion = glyph.Character < motions.Length ? motions[glyph.Character] : GlyphMotion.None;
            var anchorX = glyph.Advance / 2;
            var anchorY = -capHeight / 2;
            ids[i] = glyph.Glyph;
            // The anchor is the point of the glyph that lands on the given position, here half the
            // advance across and half the cap height above the baseline, so letters scale and turn
            // about their middle. With an advance of 20 and a cap height of 14 it is (10, -7). At
            // scale 1 and rotation 0 it cancels out, leaving the glyph's origin at its laid-out
            // place plus the motion's offset.
            transforms[i] = SKRotationScaleMatrix.CreateDegrees(
                motion.Scale,
                motion.Rotation,
                glyph.X + anchorX + motion.OffsetX,
                glyph.Baseline + anchorY + motion.OffsetY,
                anchorX,
                anchorY
            );
        }
    }

    private SKFont FontFor(TextItems items, int face, float size)
    {
        if (!_fonts.TryGetValue((face, size), out var font))
        {
            font = TextItems.MeasureFont(items.Faces[face], size);
            _fonts[(face, size)] = font;
        }
        return font;
    }

    private void BuildShaders(TextLayout layout, TextLook look)
    {
        if (look.Gradient is not { } gradient)
            return;
        // One shader per line in layout order, because PaintFill looks them up by the run's line.
        // The colour varies only with height, from cap height to baseline; clamping gives
        // descenders the bottom colour.
        foreach (var line in layout.Lines)
        {
            _lineShaders.Add(
                SKShader.CreateLinearGradient(
                    new SKPoint(0, line.Baseline - line.CapHeight),
                    new SKPoint(0, line.Baseline),
                    [gradient.Top.ToSkia(), gradient.Bottom.ToSkia()],
                    SKShaderTileMode.Clamp
                )
            );
        }
    }

    public void Paint(SKCanvas canvas, TextItems items, TextLook look)
    {
        // Each layer covers all runs before the next starts, so one letter's shadow or outline
        // cannot fall on another letter's fill.
        if (look.Shadow is { } shadow)
            PaintLayer(canvas, shadow.Color.ToSkia(), shadow.Spread, shadow.OffsetX, shadow.OffsetY);
        if (look.HasOutline)
            PaintLayer(canvas, look.OutlineColor.ToSkia(), look.Outline, 0, 0);
        PaintFill(canvas, items, look);
    }

    /// <summary>
    /// Where painting may put ink, in the block's units: each run's glyph bounds grown by the widest stroke, and
    /// again at the shadow's offset; empty when nothing is visible.
    /// </summary>
    public SKRect InkBounds(TextLook look)
    {
        var ink = SKRect.Empty;
        foreach (var run in _runs)
        {
            var glyphs = run.Blob.Bounds;
            // The bounds grow by the full stroke width though only half of it lies outside the
            // letter. At size 40 an outline of 0.1 is 4 wide, reaches 2 out, and adds 4 on each
            // side.
            var stroke = MathF.Max(look.HasOutline ? look.Outline : 0, look.FillStrokeAt(run.Size)) * run.Size;
            ink = Union(ink, Grown(glyphs, stroke));
            if (look.Shadow is { } shadow)
            {
                var moved = glyphs;
                moved.Offset(shadow.OffsetX * run.Size, shadow.OffsetY * run.Size);
                ink = Union(ink, Grown(moved, shadow.Spread * run.Size));
            }
        }
        return ink;
    }

    private static SKRect Grown(SKRect rect, float by)
    {
        rect.Inflate(by, by);
        return rect;
    }

    private static SKRect Union(SKRect a, SKRect b)
    {
        // Without this test the starting empty rectangle would stretch the result to the origin.
        if (a.IsEmpty)
            return b;
        a.Union(b);
        return a;
    }

    private void PaintLayer(SKCanvas canvas, SKColor color, float stroke, float offsetX, float offsetY)
    {
        // A shader would override the colour, so it is cleared first. Stroke and offset scale with
        // each run's own size, which keeps mixed sizes in proportion.
        _paint.Shader = null;
        _paint.Color = color;
        for (var i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            SetStroke(stroke * run.Size);
            canvas.DrawText(run.Blob, offsetX * run.Size, offsetY * run.Size, _paint);
        }
    }

    private void PaintFill(SKCanvas canvas, TextItems items, TextLook look)
    {
        for (var i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            // A colour index from the glyph wins over both the gradient and the look's fill.
            if (run.Color != TextGlyph.OwnColor)
            {
                _paint.Shader = null;
                _paint.Color = items.Colors[run.Color];
            }
            else
            {
                // The paint's alpha also applies to a shader, so opaque white lets the gradient
                // through at full strength. Without a gradient the shader list is empty and the
                // lookup below gives null, leaving the plain fill colour.
                _paint.Color = look.Gradient is null ? look.Fill.ToSkia() : SKColors.White;
                _paint.Shader = run.Line < _lineShaders.Count ? _lineShaders[run.Line] : null;
            }
            SetStroke(look.FillStrokeAt(run.Size) * run.Size);
            canvas.DrawText(run.Blob, 0, 0, _paint);
        }
        // Lets go of the line's shader, which the next Clear disposes.
        _paint.Shader = null;
    }

    private void SetStroke(float width)
    {
        // The stroke is centred on the letter's edge, so half its width thickens the letter; zero
        // or less means a plain fill.
        _paint.Style = width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _paint.StrokeWidth = width;
    }

    private void Clear()
    {
        foreach (var run in _runs)
            run.Blob.Dispose();
        _runs.Clear();
        _keys.Clear();
        foreach (var shader in _lineShaders)
            shader?.Dispose();
        _lineShaders.Clear();
    }

    /// <summary>Fonts are kept per size; a new layout size drops them.</summary>
    public void DropFonts()
    {
        foreach (var font in _fonts.Values)
            font.Dispose();
        _fonts.Clear();
    }

    public void Dispose()
    {
        Clear();
        DropFonts();
        _paint.Dispose();
    }
}
