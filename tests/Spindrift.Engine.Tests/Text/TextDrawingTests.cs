/*
 * Checks what text looks like once painted: lettering strokes, gradients, partly visible text,
 * moved glyphs, fallback faces and SVG text. Most tests build a TextBlock through Block, render it
 * with Ink onto a transparent bitmap and compare ink bounds or single pixels, with a few pixels of
 * slack for antialiasing. Expected positions mostly come from a second, plainer rendering of the
 * same text rather than from fixed numbers. The fonts come from the shared fixture, and each test
 * disposes its own blocks and bitmaps.
 */
using SkiaSharp;
using Spindrift.Engine.Text;
using Svg.Skia;

namespace Spindrift.Engine.Tests.Text;

public class TextDrawingTests(FontsFixture fixture) : IClassFixture<FontsFixture>
{
    private static readonly Color Coral = new(0x7D, 0x1B, 0x35);

    /// <summary>
    /// Builds a block with a fixed box on the shared fonts. The caller owns it and has to dispose
    /// it.
    /// </summary>
    private TextBlock Block(string text, TextStyle style, TextLook look, float width, float height)
    {
        var block = new TextBlock(fixture.Fonts)
        {
            Text = text,
            Style = style,
            Look = look,
        };
        block.SetBox(width, height);
        return block;
    }

    [Fact]
    public void The_library_holds_the_regular_and_bold_faces()
    {
        Assert.Equal(("Inter", 400), (fixture.Fonts.Regular.FamilyName, fixture.Fonts.Regular.FontWeight));
        Assert.Equal(("Inter", 700), (fixture.Fonts.Bold.FamilyName, fixture.Fonts.Bold.FontWeight));
    }

    // Characters Inter lacks that the plainest system (DejaVu alone) still has.
    [Theory]
    [InlineData(0x05D0)]
    [InlineData(0x2603)]
    [InlineData(0x0627)]
    public void A_system_face_stands_in_for_a_character_that_inter_lacks(int codePoint)
    {
        var text = char.ConvertFromUtf32(codePoint);
        // Glyph 0 is a font's mark for a missing character. This confirms the premise that Inter
        // lacks the character, without which the rest would prove nothing.
        Assert.Equal(0, fixture.Fonts.Bold.GetGlyphs(text)[0]);

        var face = fixture.Fonts.Fallback(codePoint, SKFontStyleWeight.Bold);
        // The leading "a" is a letter Inter has, so glyph 0 keeps the library's face and glyph 1
        // must come from another.
        using var block = Block("a" + text, Lettering.Style(40), Lettering.OnCream, 200, 80);

        Assert.NotNull(face);
        Assert.NotEqual(0, face.GetGlyphs(text)[0]);
        Assert.NotEqual(0, block.Glyphs[1].Glyph);
        Assert.NotEqual(block.Glyphs[0].Face, block.Glyphs[1].Face);
    }

    [Fact]
    public void Lettering_draws_a_dropped_dark_stroke_around_the_fattened_fill()
    {
        const float size = 72;
        var style = Lettering.Style(size);
        using var lettered = Block("SPIN", style, Lettering.Look(Coral, Color.White), 400, 140);
        // The same text and style without any stroke gives the bounds of the bare letters, from
        // which the expected edges are worked out.
        using var bare = Block("SPIN", style, TextLook.Plain, 400, 140);
        using var picture = Ink.Render(lettered, 400, 140);
        using var bareBitmap = Ink.Render(bare, 400, 140);
        // Writes a PNG only when SPINDRIFT_TEXT_SHOTS names a folder; otherwise it does nothing.
        Ink.Save(picture, "lettering-spin");

        var ink = Ink.Bounds(picture);
        var letters = Ink.Bounds(bareBitmap);
        // A stroke straddles the outline, so only half its width reaches beyond the letter. Both
        // spread and drop are fractions of the font size.
        var spread = Lettering.ShadowSpread * size / 2;
        var drop = Lettering.ShadowDrop * size;
        Assert.InRange(ink.Left, letters.Left - spread - 2, letters.Left - spread + 2);
        Assert.InRange(ink.Right, letters.Right + spread - 2, letters.Right + spread + 2);
        Assert.InRange(ink.Bottom, letters.Bottom + spread + drop - 2, letters.Bottom + spread + drop + 2);
        // The drop moves the dark stroke downwards, so it adds to the reach at the bottom and
        // takes away from it at the top.
        Assert.InRange(ink.Top, letters.Top - spread + drop - 2, letters.Top - spread + drop + 2);
        // Centred in the box; the S is white across its middle stroke and coral just beneath its foot.
        Assert.InRange(ink.Left + ink.Right, 400 - 3, 400 + 3);
        var s = lettered.Glyphs[0];
        var middle = (int)(s.X + s.Advance / 2);
        Assert.Equal(SKColors.White, picture.GetPixel(middle, letters.MidY));
        // One pixel further than the drop below the bare letter's foot lies outside the white fill
        // but still inside the lowered stroke.
        Assert.Equal(new SKColor(Coral.R, Coral.G, Coral.B), picture.GetPixel(middle, letters.Bottom + (int)drop + 1));
    }

    [Fact]
    public void Fill_stroke_is_thinner_below_the_small_size()
    {
        var look = Lettering.Look(Coral, Color.White);

        // The limit itself still gets the full stroke; only sizes below it get the thin one.
        Assert.Equal(Lettering.FillStroke, look.FillStrokeAt(Lettering.SmallBelow));
        Assert.Equal(Lettering.SmallFillStroke, look.FillStrokeAt(Lettering.SmallBelow - 0.1f));
    }

    [Fact]
    public void Only_the_visible_characters_are_drawn()
    {
        // Four equal letters, aligned left, make the right edge of the ink a measure of how many
        // are drawn: two of them end near half the full width.
        using var block = Block(
            "WWWW",
            TextStyle.Default with
            {
                Horizontal = HorizontalAlign.Left,
            },
            TextLook.Plain,
            300,
            60
        );
        using var full = Ink.Render(block, 300, 60);
        block.VisibleCharacters = 2;
        using var half = Ink.Render(block, 300, 60);
        block.VisibleCharacters = 0;
        using var none = Ink.Render(block, 300, 60);

        Assert.InRange(Ink.Bounds(half).Right, Ink.Bounds(full).Right / 2 - 6, Ink.Bounds(full).Right / 2 + 6);
        Assert.True(Ink.Bounds(none).IsEmpty);
    }

    [Fact]
    public void A_glyph_motion_moves_only_its_letter()
    {
        using var block = Block("ab", TextStyle.Default, TextLook.Plain, 200, 100);
        // ToArray takes a copy, so the later comparison is against the layout as it was before the
        // motion was set.
        var before = block.Glyphs.ToArray();
        using var still = Ink.Render(block, 200, 100);
        // Index 1 is the "b", which is moved up by 20. It is the taller letter, so the top of the
        // ink follows it, while the unmoved "a" holds the bottom edge in place.
        block.SetMotion(1, new GlyphMotion(0, -20));
        using var moved = Ink.Render(block, 200, 100);

        Assert.Equal(before, block.Glyphs.ToArray());
        Assert.InRange(Ink.Bounds(moved).Top, Ink.Bounds(still).Top - 21, Ink.Bounds(still).Top - 19);
        Assert.Equal(Ink.Bounds(still).Bottom, Ink.Bounds(moved).Bottom);
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_to_the_bottom_colour_on_each_line()
    {
        var look = TextLook.Plain with { Gradient = new TextGradient(new Color(255, 0, 0), new Color(0, 0, 255)) };
        using var block = Block("I\nI", TextStyle.Default with { Size = 60 }, look, 100, 200);
        using var picture = Ink.Render(block, 100, 200);
        var ink = Ink.Bounds(picture);

        foreach (var line in block.Lines)
        {
            var x = ink.MidX;
            // The samples lie two pixels inside the stem's ends to stay clear of soft edges. The
            // gradient has already begun to blend there, hence the loose colour limits below.
            var top = picture.GetPixel(x, (int)(line.Baseline - line.CapHeight) + 2);
            var bottom = picture.GetPixel(x, (int)line.Baseline - 2);
            Assert.True(top.Red > 200 && top.Blue < 60, $"top {top}");
            Assert.True(bottom.Blue > 200 && bottom.Red < 60, $"bottom {bottom}");
        }
    }

    [Theory]
    [InlineData("Inter", true)]
    [InlineData("'Inter', sans-serif", true)]
    [InlineData(" inter ", true)]
    [InlineData("Roboto, Inter", false)]
    [InlineData("", false)]
    public void Svg_text_asking_for_inter_gets_our_face(string family, bool ours)
    {
        var provider = new InterTypefaceProvider(fixture.Fonts);

        var face = provider.FromFamilyName(
            family,
            SKFontStyleWeight.Bold,
            SKFontStyleWidth.Normal,
            SKFontStyleSlant.Upright
        );

        // Only the first family in the list decides, with case, quotes and surrounding spaces
        // ignored. "Roboto, Inter" therefore gives null although Inter is named.
        Assert.Equal(ours ? fixture.Fonts.Bold : null, face);
    }

    [Fact]
    public void Svg_text_letters_like_a_label_with_the_provider_installed()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="400" height="120" font-family="Inter" font-weight="700">
              <text x="200" y="90" font-size="80" text-anchor="middle" fill="#000">Spin</text>
            </svg>
            """;
        using var loader = new SKSvg();
        Assert.NotNull(loader.Settings.TypefaceProviders);
        // Placed first in the list, the provider is asked before those already there, so an
        // installed Inter cannot answer in its stead.
        loader.Settings.TypefaceProviders.Insert(0, new InterTypefaceProvider(fixture.Fonts));
        var picture = loader.FromSvg(svg) ?? throw new InvalidOperationException("no picture");
        using var drawn = Ink.Render(400, 120, canvas => canvas.DrawPicture(picture));
        var style = TextStyle.Default with { Size = 80, Weight = FontWeight.Bold };
        using var block = Block("Spin", style, TextLook.Plain, 400, 120);
        using var label = Ink.Render(block, 400, 120);
        Ink.Save(drawn, "svg-inter");

        // Only the sizes are compared, because the SVG sets its text by x and y while the label is
        // placed by its box.
        Assert.InRange(Ink.Bounds(drawn).Width, Ink.Bounds(label).Width - 2, Ink.Bounds(label).Width + 2);
        Assert.InRange(Ink.Bounds(drawn).Height, Ink.Bounds(label).Height - 2, Ink.Bounds(label).Height + 2);
    }
}
