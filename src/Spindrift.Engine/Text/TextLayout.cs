/*
 * Arrange measures the text at the style's size, searches for a smaller size if allowed, then
 * places lines and glyphs. Measure fills shared buffers of sizes, advances and line ranges, which
 * describe just the last size tried, so the last call before Place has to use the final size.
 * Ranges count items, not UTF-16 units, and exclude their end. Lines and ranges run in parallel,
 * so whatever removes one must remove the other.
 */
using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>
/// Breaks a text into lines inside a box, shrinks it to fit where the style allows, and places every glyph.
/// Buffers are kept between layouts, so laying out again allocates only when a text outgrows them.
/// </summary>
internal sealed class TextLayout(TextItems items)
{
    /// <summary>
    /// Tolerance on both box limits, so that rounding in summed advances does not reject text that
    /// fills the box exactly.
    /// </summary>
    private const float Slack = 0.01f;
    private const int SearchSteps = 12;
    private const float SearchPrecision = 0.05f;
    private const int EllipsisCodePoint = 0x2026;

    private float[] _sizes = [];
    private float[] _advances = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<(int Start, int End)> _ranges = [];
    private TextGlyph[] _glyphs = [];
    private int _glyphCount;
    private TextItem _ellipsis;
    private float _ellipsisSize;
    /// <summary>
    /// Zero or more means an ellipsis is to be placed after the last line; -1 means none.
    /// </summary>
    private int _ellipsisAt = -1;

    // Set by the last line breaking when it had to end a line inside a word.
    private bool _splitWord;

    public ReadOnlySpan<TextGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The block's size after shrinking to fit.</summary>
    public float Size { get; private set; }

    /// <summary>Whether the text, at <see cref="Size"/>, fits the box before overflow handling.</summary>
    public bool Fits { get; private set; }

    public void Arrange(TextStyle style, float width, float height)
    {
        Size = style.Size;
        Fits = Measure(style, Size, width, height);
        // A split word asks for shrinking even when the text fits, since a smaller size may keep
        // the word whole.
        if ((!Fits || _splitWord) && style.ShrinksToFit)
            Shrink(style, width, height, Fits);
        Place(style, width, height);
    }

    private void Shrink(TextStyle style, float width, float height, bool fitsAtFullSize)
    {
        var low = MathF.Max(0, style.MinSize);
        var high = style.Size;
        Fits = Measure(style, low, width, height);
        // A size that splits a word only fits when even the smallest size has to split it.
        var splitAtMinimum = _splitWord;
        // If the smallest size splits a word as well, shrinking gains nothing, so a text that fits
        // at full size keeps it. If even the smallest size does not fit, low stays there and
        // overflow handling takes over.
        if (Fits && splitAtMinimum && fitsAtFullSize)
            low = high;
        else if (Fits)
        {
            // Bisection in which low is a size known to pass. It ends at the precision or the step
            // limit, whichever comes first: a span of 32 takes 10 halvings to reach about 0.03.
            for (var step = 0; step < SearchSteps && high - low > SearchPrecision; step++)
            {
                var middle = (low + high) / 2;
                if (Measure(style, middle, width, height) && (splitAtMinimum || !_splitWord))
                    low = middle;
                else
                    high = middle;
            }
        }
        Size = low;
        // The last size tried may have been a rejected one, so the buffers are filled again for
        // the chosen size.
        Measure(style, Size, width, height);
    }

    /// <summary>Breaks lines at <paramref name="size"/> into the ranges buffer and tells whether they fit.</summary>
    private bool Measure(TextStyle style, float size, float width, float height)
    {
        Resize(size, style);
        // With an infinite width only line break characters end a line; the widest line is still
        // checked against the real box below.
        BreakLines(style.Wrap && float.IsFinite(width) ? width : float.PositiveInfinity);
        var widest = 0f;
        foreach (var (start, end) in _ranges)
            widest = MathF.Max(widest, LineWidth(start, end));
        return widest <= width + Slack && BlockHeight(style, size) <= height + Slack;
    }

    private void Resize(float size, TextStyle style)
    {
        var list = items.Items;
        if (_sizes.Length < list.Length)
        {
            _sizes = new float[list.Length];
            _advances = new float[list.Length];
        }
        for (var i = 0; i < list.Length; i++)
        {
            var glyphSize = list[i].Size.Resolve(size, style.Size);
            _sizes[i] = glyphSize;
            // Letter spacing is a fraction of the glyph size: a unit advance of 0.5 with spacing
            // 0.1 at size 20 advances by 12.
            _advances[i] = (list[i].UnitAdvance + style.LetterSpacing) * glyphSize;
        }
    }

    /// <summary>
    /// Greedy breaking: a line takes items until the next one would stick out. lastBreak is the
    /// latest item that may end the line, or -1 if there is none.
    /// </summary>
    private void BreakLines(float width)
    {
        _ranges.Clear();
        _splitWord = false;
        var list = items.Items;
        var start = 0;
        var lineWidth = 0f;
        var lastBreak = -1;
        for (var i = 0; i < list.Length; i++)
        {
            var kind = list[i].Kind;
            if (kind == CharacterKind.LineBreak)
            {
                // The break character belongs to no range. A text ending in one gets an empty last
                // line: "a" plus a break gives (0, 1) and (2, 2).
                _ranges.Add((start, i));
                start = i + 1;
                lineWidth = 0;
                lastBreak = -1;
                continue;
            }
            // Allows a break before an ideograph even when a letter precedes it.
            if (kind == CharacterKind.Ideograph && i > start)
                lastBreak = i - 1;
            // Spaces do not start a new line but hang past the edge. Requiring i > start keeps at
            // least one item on a line, however narrow the box.
            if (kind != CharacterKind.Space && i > start && lineWidth + Ink(i) > width + Slack)
            {
                // End at the last break opportunity, or inside the word when it alone is wider than the box.
                var end = lastBreak >= start ? lastBreak + 1 : i;
                _splitWord |= lastBreak < start;
                _ranges.Add((start, end));
                start = end;
                // Items between the break and i move down with it: if "ab cd" overflows at 'd',
                // the new line starts at 'c' and already holds its advance.
                lineWidth = Sum(start, i);
                lastBreak = -1;
            }
            lineWidth += _advances[i];
            if (kind is CharacterKind.Space or CharacterKind.Ideograph)
                lastBreak = i;
        }
        // Added even for an empty text, so there is at least one line, which Truncate and Align
        // rely on.
        _ranges.Add((start, list.Length));
    }

    /// <summary>Width of a glyph without the letter spacing after it.</summary>
    private float Ink(int i) => _advances[i] - LetterSpace(i);

    /// <summary>
    /// Recovers the spacing by subtraction: an advance of 12 with unit advance 0.5 at size 20
    /// leaves 2.
    /// </summary>
    private float LetterSpace(int i) => _advances[i] - items.Items[i].UnitAdvance * _sizes[i];

    private float Sum(int start, int end)
    {
        var sum = 0f;
        for (var i = start; i < end; i++)
            sum += _advances[i];
        return sum;
    }

    /// <summary>Width of a line: trailing blanks hang, and the last letter's spacing does not count.</summary>
    private float LineWidth(int start, int end)
    {
        var list = items.Items;
        while (end > start && list[end - 1].Kind is CharacterKind.Space or CharacterKind.LineBreak)
            end--;
        return end > start ? Sum(start, end) - LetterSpace(end - 1) : 0;
    }

    /// <summary>
    /// The largest glyph sets the height of the line; an empty line takes the block's size so that
    /// it keeps its height.
    /// </summary>
    private LineMetrics MetricsOf(int start, int end, float blockSize)
    {
        var largest = 0f;
        for (var i = start; i < end; i++)
            largest = MathF.Max(largest, _sizes[i]);
        return items.UnitMetrics.Scaled(largest > 0 ? largest : blockSize);
    }

    /// <summary>
    /// Has to step baselines just as BuildLines does, or the fit test would disagree with the
    /// placed lines.
    /// </summary>
    private float BlockHeight(TextStyle style, float size)
    {
        var baseline = 0f;
        var previous = default(LineMetrics);
        for (var line = 0; line < _ranges.Count; line++)
        {
            var metrics = MetricsOf(_ranges[line].Start, _ranges[line].End, size);
            baseline += line == 0 ? metrics.Ascent : Step(previous, metrics, style);
            previous = metrics;
        }
        return baseline + previous.Descent;
    }

    /// <summary>
    /// Baseline-to-baseline distance, with the spacing factor applied to the whole of it: descent
    /// 4, leading 2 and ascent 14 at 1.5 give 30.
    /// </summary>
    private static float Step(LineMetrics above, LineMetrics below, TextStyle style) =>
        (above.Descent + above.Leading + below.Ascent) * style.LineSpacing;

    private void Place(TextStyle style, float width, float height)
    {
        // Clears the mark of an earlier layout, which PlaceGlyphs would otherwise draw again.
        _ellipsisAt = -1;
        BuildLines(style);
        if (style.Overflow is TextOverflow.Truncate or TextOverflow.Ellipsis)
            Truncate(style, width, height);
        Align(style, width, height);
        PlaceGlyphs();
    }

    private void BuildLines(TextStyle style)
    {
        _lines.Clear();
        var list = items.Items;
        var baseline = 0f;
        var previous = default(LineMetrics);
        for (var line = 0; line < _ranges.Count; line++)
        {
            var (start, end) = _ranges[line];
            var metrics = MetricsOf(start, end, Size);
            baseline += line == 0 ? metrics.Ascent : Step(previous, metrics, style);
            previous = metrics;
            // An empty last line starts past the last item, so the text length stands in for its
            // index.
            var textStart = start < list.Length ? list[start].TextIndex : items.TextLength;
            var textEnd = end < list.Length ? list[end].TextIndex : items.TextLength;
            _lines.Add(
                new TextLine(
                    textStart,
                    textEnd - textStart,
                    0,
                    baseline,
                    LineWidth(start, end),
                    metrics.Ascent,
                    metrics.Descent,
                    metrics.CapHeight
                )
            );
        }
    }

    private void Truncate(TextStyle style, float width, float height)
    {
        // The first line stays even if it is taller than the box.
        var kept = 1;
        while (kept < _lines.Count && _lines[kept].Bottom <= height + Slack)
            kept++;
        var cut = kept < _lines.Count;
        _lines.RemoveRange(kept, _lines.Count - kept);
        _ranges.RemoveRange(kept, _ranges.Count - kept);
        if (style.Overflow == TextOverflow.Ellipsis && (cut || _lines[^1].Width > width + Slack))
            AddEllipsis(style, width);
    }

    private void AddEllipsis(TextStyle style, float width)
    {
        var (start, end) = _ranges[^1];
        var list = items.Items;
        // The ellipsis takes its style from the last item of the kept line. The end is 0 when the
        // text opens with a line break, and then item 0 is used.
        var last = list[Math.Max(0, Math.Min(end, list.Length) - 1)];
        _ellipsis = items.Extra(EllipsisCodePoint, (SKFontStyleWeight)style.Weight, last);
        _ellipsisSize = last.Size.Resolve(Size, style.Size);
        var ellipsisWidth = _ellipsis.UnitAdvance * _ellipsisSize;
        // Drops items until the ellipsis fits; in a very narrow box it ends up alone. The next
        // loop removes blanks so that it sits right after a letter.
        while (end > start && LineWidth(start, end) + ellipsisWidth > width + Slack)
            end--;
        while (end > start && list[end - 1].Kind == CharacterKind.Space)
            end--;
        _ellipsisAt = end;
        _ranges[^1] = (start, end);
        var line = _lines[^1];
        // Sum is used rather than LineWidth because the last letter's spacing counts once the
        // ellipsis follows it.
        var lineWidth = end > start ? Sum(start, end) : 0;
        _lines[^1] = line with { Width = lineWidth + ellipsisWidth };
    }

    private void Align(TextStyle style, float width, float height)
    {
        var widest = 0f;
        foreach (var line in _lines)
            widest = MathF.Max(widest, line.Width);
        // An unbounded side has no edge to align to, so the widest line, or the bottom of the last
        // one, takes its place.
        var boxWidth = float.IsFinite(width) ? width : widest;
        var first = _lines[0];
        var last = _lines[^1];
        var boxHeight = float.IsFinite(height) ? height : last.Bottom;
        // Centring uses the span from the first line's cap top to the last baseline. With cap
        // height 10, baselines 14 and 44 and a box height of 100, the span's middle is 24 and the
        // shift 26.
        var shift = style.Vertical switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Bottom => boxHeight - last.Bottom,
            _ => boxHeight / 2 - (first.Baseline - first.CapHeight + last.Baseline) / 2,
        };
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var x = style.Horizontal switch
            {
                HorizontalAlign.Left => 0,
                HorizontalAlign.Right => boxWidth - line.Width,
                _ => (boxWidth - line.Width) / 2,
            };
            _lines[i] = line with { X = x, Baseline = line.Baseline + shift };
        }
    }

    private void PlaceGlyphs()
    {
        var list = items.Items;
        // One place more than the items, for the ellipsis.
        var needed = list.Length + 1;
        if (_glyphs.Length < needed)
            _glyphs = new TextGlyph[needed];
        _glyphCount = 0;
        for (var line = 0; line < _lines.Count; line++)
        {
            var (start, end) = _ranges[line];
            var x = _lines[line].X;
            var baseline = _lines[line].Baseline;
            for (var i = start; i < end; i++)
            {
                ref readonly var item = ref list[i];
                if (item.Kind != CharacterKind.LineBreak)
                    _glyphs[_glyphCount++] = Glyph(item, line, x, baseline, _sizes[i]);
                // The pen moves by the advance with letter spacing, whereas the glyph's own
                // Advance leaves the spacing out.
                x += _advances[i];
            }
            if (line == _lines.Count - 1 && _ellipsisAt >= 0)
                _glyphs[_glyphCount++] = Glyph(_ellipsis, line, x, baseline, _ellipsisSize);
        }
    }

    private static TextGlyph Glyph(in TextItem item, int line, float x, float baseline, float size) =>
        new(item.Glyph, item.Face, item.Character, line, x, baseline, size, item.UnitAdvance * size, item.Color);
}
