/*
 * Checks how TextBlock lays text out: line breaks, shrinking to fit, ellipsis and truncation,
 * alignment, character counting and size tags. Box widths are mostly measured with WidthOf from a
 * sample text in the same style, so the cases do not depend on fixed font metrics. Results are
 * read from Lines, Glyphs, FittedSize and Fits after Block has set the text, style and box. The
 * last test checks that repeating the same settings and drawing again costs no allocations.
 */
using SkiaSharp;
using Spindrift.Engine.Text;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Text;

public class TextLayoutTests(FontsFixture fixture) : IClassFixture<FontsFixture>
{
    private static readonly TextStyle Body = new() { Size = 30, Horizontal = HorizontalAlign.Left };

    /// <summary>
    /// A side left out is infinite, so it neither wraps, shrinks nor cuts the text.
    /// </summary>
    private TextBlock Block(
        string text,
        TextStyle style,
        float width = float.PositiveInfinity,
        float height = float.PositiveInfinity
    )
    {
        var block = new TextBlock(fixture.Fonts) { Text = text, Style = style };
        block.SetBox(width, height);
        return block;
    }

    /// <summary>
    /// Measures text as a single line. Wrapping is off and the box unbounded, so the first line
    /// holds all of a text without line breaks.
    /// </summary>
    private float WidthOf(string text, TextStyle style)
    {
        using var block = Block(text, style with { Wrap = false });
        return block.Lines[0].Width;
    }

    /// <summary>
    /// A line's range can include the spaces it was broken at, so they are trimmed before
    /// comparing.
    /// </summary>
    private static string[] LineTexts(TextBlock block) =>
        [.. block.Lines.Select(line => block.PlainText.Substring(line.Start, line.Length).TrimEnd())];

    [Theory]
    [InlineData("one two three", "one two", new[] { "one two", "three" })]
    [InlineData("one two three", "three", new[] { "one", "two", "three" })]
    [InlineData("one   two", "one", new[] { "one", "two" })]
    [InlineData("abcdefghij", "abcde", new[] { "abcde", "fghij" })]
    [InlineData("ab xxxxxxxxx cd", "xxxx", new[] { "ab", "xxxx", "xxxx", "x cd" })]
    [InlineData("a\nb c", "b c", new[] { "a", "b c" })]
    [InlineData("a\n\nb", "b", new[] { "a", "", "b" })]
    [InlineData("中文字文", "中文", new[] { "中文", "字文" })]
    public void Lines_break_at_word_boundaries_and_inside_words_too_long_for_the_box(
        string text,
        string widest,
        string[] expected
    )
    {
        var style = Body with { LetterSpacing = 0.045f };
        // The box is half a unit wider than the widest line expected, so rounding cannot force an
        // earlier break. In "ab xxxxxxxxx cd" with room for four x, the long word splits 4, 4 and
        // 1, and the last x shares its line with "cd".
        using var block = Block(text, style, WidthOf(widest, style) + 0.5f);

        Assert.Equal(expected, LineTexts(block));
        Assert.All(block.Lines, line => Assert.True(line.Width <= block.Width));
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_box()
    {
        using var block = Block("one two three", Body with { Wrap = false }, 50);

        Assert.Single(block.Lines);
        // Not wrapping does not count as fitting: the line stays whole and Fits reports that it is
        // too wide.
        Assert.False(block.Fits);
    }

    [Fact]
    public void Shrinking_finds_the_largest_size_that_fits()
    {
        var style = Body with { Size = 40, MinSize = 10, Wrap = false };
        // The box is half as wide as the text at size 40, so the expected size is 20. The range
        // allows a little below that but almost nothing above, since a larger size would overflow.
        using var block = Block("Hello world", style, WidthOf("Hello world", style) / 2, 100);

        // Widths grow linearly with the size, so half the width is half the size.
        Assert.InRange(block.FittedSize, 19.9f, 20.01f);
        Assert.True(block.Fits);
        Assert.True(block.Lines[0].Width <= block.Width);
    }

    [Fact]
    public void Shrinking_with_wrapping_fits_the_height_too()
    {
        var style = Body with { Size = 40, MinSize = 8 };
        var width = WidthOf("Longer languages must fit", style) * 0.6f;
        // The first four words alone are wider than the box at full size, so the text has to wrap,
        // and the height of 60 then limits how large the wrapped lines can be.
        using var block = Block("Longer languages must fit the same box", style, width, 60);

        Assert.True(block.Fits);
        Assert.True(block.FittedSize < 40);
        Assert.True(block.Lines[^1].Bottom - block.Lines[0].Top <= 60.01f);
        Assert.True(block.Lines.Count > 1);
    }

    [Fact]
    public void Shrinking_keeps_a_long_word_whole_where_a_smaller_size_allows()
    {
        var style = Body with { Size = 60, MinSize = 10 };
        // The width is that of the long word at size 40. At the starting size of 60 the word would
        // have to be split, so shrinking must go on to about 40, where it fits whole on a line
        // below "Die".
        var width = WidthOf("Zusammenarbeit", style with { Size = 40 });
        using var block = Block("Die Zusammenarbeit", style, width + 0.5f, 200);

        Assert.Equal(["Die", "Zusammenarbeit"], LineTexts(block));
        Assert.InRange(block.FittedSize, 39.9f, 40.1f);
    }

    [Fact]
    public void A_text_that_fits_keeps_its_size_and_one_that_cannot_stops_at_the_minimum()
    {
        var style = Body with { Size = 40, MinSize = 20, Wrap = false };
        using var fits = Block("Hi", style, 500, 100);
        using var cannot = Block("A much longer line of text", style, 60, 100);

        Assert.Equal((40f, true), (fits.FittedSize, fits.Fits));
        // At the minimum the text is still too wide, so the size stops at 20 and Fits is false.
        Assert.Equal((20f, false), (cannot.FittedSize, cannot.Fits));
    }

    [Fact]
    public void Ellipsis_ends_the_last_line_that_fits()
    {
        var style = Body with { Overflow = TextOverflow.Ellipsis };
        var oneLine = WidthOf("one two", style) + 0.5f;
        // The width takes "one two" and the height of 40 takes one line at size 30 but not two, so
        // the rest of the text has to give way to the ellipsis.
        using var block = Block("one two three four", style, oneLine, 40);

        Assert.Single(block.Lines);
        // The ellipsis counts towards the width, so letters have to go to make room for it.
        Assert.True(block.Lines[0].Width <= oneLine);
        var last = block.Glyphs[^1];
        Assert.Equal(fixture.Fonts.Regular.GetGlyphs("\u2026")[0], last.Glyph);
    }

    [Fact]
    public void Ellipsis_cuts_an_unwrapped_line_and_truncation_drops_lines()
    {
        var ellipsis = Body with { Wrap = false, Overflow = TextOverflow.Ellipsis };
        using var cut = Block("A line far too long", ellipsis, 100, 50);
        var truncate = Body with { Overflow = TextOverflow.Truncate };
        // A height of 50 holds one line at size 30 but not two, so "b" and "c" are dropped whole.
        using var dropped = Block("a\nb\nc", truncate, 100, 50);

        Assert.True(cut.Lines[0].Width <= 100);
        Assert.Equal(["a"], LineTexts(dropped));
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, 0)]
    [InlineData(HorizontalAlign.Center, 0.5)]
    [InlineData(HorizontalAlign.Right, 1)]
    public void Lines_align_in_the_box(HorizontalAlign align, float share)
    {
        using var block = Block("ab\nabcd", Body with { Horizontal = align }, 300);

        // The share is the part of the free space that lies left of the line: none, half or all of
        // it. Each line is placed by its own width, and the last argument compares to three
        // decimals.
        Assert.All(block.Lines, line => Assert.Equal((300 - line.Width) * share, line.X, 3));
    }

    [Fact]
    public void Characters_count_without_tags_and_a_surrogate_pair_counts_once()
    {
        // Without the tags there are three characters: a, an emoji and b. The emoji takes two
        // UTF-16 units, so counting units would give 4 and number the b as 3.
        using var block = Block("<b>a</b>\U0001F600<size=50>b</size>", Body);

        Assert.Equal(3, block.CharacterCount);
        Assert.Equal([0, 1, 2], block.Glyphs.ToArray().Select(glyph => glyph.Character));
    }

    [Fact]
    public void Size_tags_scale_their_letters_and_the_line_height()
    {
        using var plain = Block("ab", Body);
        using var tagged = Block("a<size=60>b</size>", Body);

        Assert.Equal(60, tagged.Glyphs[1].Size);
        // Size 60 is twice the body's 30, so the line's ascent should about double; 1.9 leaves
        // room for rounding.
        Assert.True(tagged.Lines[0].Ascent > plain.Lines[0].Ascent * 1.9f);
    }

    [Fact]
    public void Drawing_and_reading_an_unchanged_block_allocates_nothing()
    {
        using var block = Block("Well <color=#FFCB2E>done</color>!", Lettering.Style(40), 300, 80);
        block.Look = Lettering.Look(new Color(0x7D, 0x1B, 0x35), new TextGradient(Color.White, new Color(255, 255, 0)));
        using var bitmap = new SKBitmap(300, 80);
        using var canvas = new SKCanvas(bitmap);
        // The first draw happens outside the measurement, so whatever is built once for this text
        // and look is not counted.
        block.Draw(canvas);

        Assert.Equal(
            0,
            Allocations.Fewest(() =>
            {
                for (var frame = 0; frame < 50; frame++)
                {
                    // Setting the same text, box and visible count again must be recognised as no
                    // change. A new layout in any of the 50 rounds would show up as allocations.
                    block.Text = "Well <color=#FFCB2E>done</color>!";
                    block.SetBox(300, 80);
                    block.VisibleCharacters = int.MaxValue;
                    _ = block.Glyphs[0].X;
                    block.Draw(canvas);
                }
            })
        );
    }
}
