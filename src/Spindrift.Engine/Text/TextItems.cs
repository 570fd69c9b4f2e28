/*
 * Turns plain text into one item per Unicode code point, holding its glyph, its advance at size 1,
 * its size rule and indices into the face and colour tables. Build walks the characters and the
 * style runs side by side, and Item chooses a face by weight and coverage, asking the font library
 * for a fallback where needed. Build empties the colour table but keeps faces and their measuring
 * fonts, so items must be read with the tables of the same instance and build.
 */
using System.Text;
using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>
/// The characters of a text matched to faces and glyphs. Depends only on the text and the weight, so a label that
/// shrinks to fit or changes its box keeps it.
/// </summary>
internal sealed class TextItems(FontLibrary fonts) : IDisposable
{
    private const float MeasureSize = 64;

    private readonly List<SKTypeface> _faces = [];
    private readonly List<SKFont> _measureFonts = [];
    private readonly List<SKColor> _colors = [];
    /// <summary>
    /// Grows but does not shrink, so entries from Count onwards may be left over from a longer
    /// text; Items cuts them off.
    /// </summary>
    private TextItem[] _items = [];

    public int Count { get; private set; }

    public int CharacterCount { get; private set; }

    /// <summary>Length of the plain text in UTF-16 units.</summary>
    public int TextLength { get; private set; }

    public ReadOnlySpan<TextItem> Items => _items.AsSpan(0, Count);

    public IReadOnlyList<SKTypeface> Faces => _faces;

    public IReadOnlyList<SKColor> Colors => _colors;

    public FontLibrary Fonts => fonts;

    /// <summary>Line metrics at size 1 (ascent and descent positive), from the library's regular face.</summary>
    public LineMetrics UnitMetrics { get; } = UnitMetricsOf(fonts.Regular);

    public void Build(RichText text, SKFontStyleWeight weight)
    {
        Count = 0;
        CharacterCount = 0;
        _colors.Clear();
        var plain = text.Plain;
        TextLength = plain.Length;
        // The UTF-16 length is an upper bound, as a code point takes one or two units: a letter
        // and an emoji outside the basic plane make 3 units but 2 items.
        if (_items.Length < plain.Length)
            _items = new TextItem[plain.Length];
        var runIndex = 0;
        for (var index = 0; index < plain.Length; )
        {
            // Runs are in order and cover the whole text, so this cursor just moves forward and
            // finds a run for any index.
            while (text.Runs[runIndex].End <= index)
                runIndex++;
            // A lone surrogate decodes to U+FFFD and consumes one unit, so the loop still
            // advances.
            Rune.DecodeFromUtf16(plain.AsSpan(index), out var rune, out var units);
            // Item stores CharacterCount as the character's number, so the count may go up only
            // afterwards.
            _items[Count++] = Item(rune, index, text.Runs[runIndex], weight);
            CharacterCount++;
            index += units;
        }
    }

    private TextItem Item(Rune rune, int index, StyleRun run, SKFontStyleWeight weight)
    {
        var kind = KindOf(rune);
        // Bold raises the weight and never lowers it: a base weight of 900 stays 900.
        var itemWeight = run.Bold ? (SKFontStyleWeight)Math.Max((int)weight, (int)SKFontStyleWeight.Bold) : weight;
        var face =
            kind == CharacterKind.LineBreak ? FaceIndex(fonts.Face(itemWeight)) : FaceFor(rune.Value, itemWeight);
        var font = _measureFonts[face];
        var glyph = kind == CharacterKind.LineBreak ? (ushort)0 : font.GetGlyph(rune.Value);
        return new TextItem
        {
            TextIndex = index,
            Character = CharacterCount,
            Kind = kind,
            Face = face,
            Glyph = glyph,
            UnitAdvance = kind == CharacterKind.LineBreak ? 0 : Advance(font, glyph),
            Size = run.Size,
            Color = run.Color is { } color ? ColorIndex(color) : TextGlyph.OwnColor,
        };
    }

    /// <summary>An extra glyph in the face of <paramref name="weight"/>, such as the ellipsis.</summary>
    public TextItem Extra(int codePoint, SKFontStyleWeight weight, in TextItem after)
    {
        var face = FaceFor(codePoint, weight);
        var font = _measureFonts[face];
        var glyph = font.GetGlyph(codePoint);
        // Text index, character number, size rule and colour stay those of the neighbour, so the
        // extra glyph takes its look and appears along with it.
        return after with
        {
            Kind = CharacterKind.Letter,
            Face = face,
            Glyph = glyph,
            UnitAdvance = Advance(font, glyph),
        };
    }

    /// <summary>
    /// The kind steers line breaking: TextLayout may break after a space and on either side of an
    /// ideograph. A no-break space counts as a letter and so offers no break.
    /// </summary>
    private static CharacterKind KindOf(Rune rune) =>
        rune.Value switch
        {
            '\n' => CharacterKind.LineBreak,
            ' ' or '\t' or '\u3000' => CharacterKind.Space,
            >= 0x2E80
            and <= 0x9FFF
            or >= 0xAC00
            and <= 0xD7AF
            or >= 0xF900
            and <= 0xFAFF
            or >= 0x20000
            and <= 0x3FFFF => CharacterKind.Ideograph,
            _ => CharacterKind.Letter,
        };

    private int FaceFor(int codePoint, SKFontStyleWeight weight)
    {
        var library = fonts.FaceIndex((int)weight);
        // Control characters such as tab are not worth a fallback search; they stay in the
        // library's face.
        if (fonts.Covers(library, codePoint) || codePoint < ' ')
            return FaceIndex(fonts.FaceAt(library));
        return FaceIndex(fonts.Fallback(codePoint, weight) ?? fonts.FaceAt(library));
    }

    private int FaceIndex(SKTypeface face)
    {
        var index = _faces.IndexOf(face);
        if (index >= 0)
            return index;
        // Both lists grow together, so one index serves the face and its measuring font.
        _faces.Add(face);
        _measureFonts.Add(MeasureFont(face, MeasureSize));
        return _faces.Count - 1;
    }

    private int ColorIndex(SKColor color)
    {
        var index = _colors.IndexOf(color);
        if (index >= 0)
            return index;
        _colors.Add(color);
        return _colors.Count - 1;
    }

    private static float Advance(SKFont font, ushort glyph)
    {
        Span<ushort> glyphs = [glyph];
        Span<float> widths = [0];
        font.GetGlyphWidths(glyphs, widths, [], null);
        // Dividing by the font's size gives the advance at size 1, which layout can multiply by
        // any size because the font has linear metrics and no hinting.
        return widths[0] / font.Size;
    }

    /// <summary>A font set up so that its metrics scale exactly with its size.</summary>
    internal static SKFont MeasureFont(SKTypeface face, float size) =>
        new(face, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };

    private static LineMetrics UnitMetricsOf(SKTypeface face)
    {
        using var font = MeasureFont(face, MeasureSize);
        var metrics = font.Metrics;
        // Skia gives the ascent as a negative distance above the baseline, hence the sign change.
        return new LineMetrics(-metrics.Ascent, metrics.Descent, metrics.Leading, metrics.CapHeight).Scaled(
            1 / MeasureSize
        );
    }

    public void Dispose()
    {
        // The fonts were created here and are disposed here; the typefaces came from the font
        // library and are merely let go.
        foreach (var font in _measureFonts)
            font.Dispose();
        _measureFonts.Clear();
        _faces.Clear();
    }
}
