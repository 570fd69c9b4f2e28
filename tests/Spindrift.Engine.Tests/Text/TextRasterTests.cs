/*
 * Checks that text drawn through a raster of kept pixels looks the same as the same block drawn
 * straight to a canvas. Block builds the text, Direct renders the reference picture, and Drawn
 * renders through TextRaster while noting whether TryDraw answered true. AssertAlike then compares
 * the two bitmaps pixel by pixel. One raster lives through a whole test and its answers depend on
 * the draws before, so the order of the calls is part of what is tested.
 */
using SkiaSharp;
using Spindrift.Engine.Text;

namespace Spindrift.Engine.Tests.Text;

public class TextRasterTests(FontsFixture fixture) : IClassFixture<FontsFixture>
{
    private const int Width = 220;
    private const int Height = 90;

    /// <summary>Rounding where the kept pixels are laid over the target, in levels of 255.</summary>
    private const int Rounding = 3;

    private static readonly Color Dark = new(0x1B, 0x2A, 0x66);
    /// <summary>
    /// The fractional offsets put the block between whole pixels, so a match also proves that the
    /// part of a pixel is kept. Scaled by 0.75, the 260 by 80 box takes 195 by 60 pixels, which
    /// fits the 220 by 90 bitmap.
    /// </summary>
    private static readonly SKMatrix Place = SKMatrix.CreateScaleTranslation(0.75f, 0.75f, 10.3f, 12.6f);

    [Fact]
    public void A_still_block_is_drawn_from_kept_pixels_as_its_glyphs_would_be_and_kept_anew_when_it_changes()
    {
        using var block = Block("1,250 coins");
        using var raster = new TextRaster();
        var direct = Direct(block, Place);

        var kept = DrawnTimes(4, raster, block, Place);
        // Three draws in the same place answer false and the fourth true, which is why the other
        // checks draw four times and look at the last result.
        Assert.Equal([false, false, false, true], kept.Select(k => k.FromRaster));
        AssertAlike(direct, kept[^1].Pixels);

        // Moved by whole pixels: the same pixels, moved.
        var moved = Drawn(raster, block, Place with { TransX = Place.TransX + 7, TransY = Place.TransY + 3 });
        Assert.True(moved.FromRaster);
        // The offsets go from 10.3 and 12.6 to 17.3 and 15.6; the fractions are unchanged, so the
        // kept pixels still fit without resampling.
        AssertAlike(Direct(block, Place with { TransX = Place.TransX + 7, TransY = Place.TransY + 3 }), moved.Pixels);

        // A new text, and a move by a part of a pixel, are drawn as glyphs until they hold still again.
        block.Text = "2,500 coins";
        Assert.False(Drawn(raster, block, Place).FromRaster);
        // An offset of 10.8 instead of 10.3 changes how each edge covers its pixels, so pixels
        // kept for the old fraction would not match.
        Assert.False(Drawn(raster, block, Place with { TransX = Place.TransX + 0.5f }).FromRaster);
        var again = DrawnTimes(4, raster, block, Place)[^1];
        Assert.True(again.FromRaster);
        AssertAlike(Direct(block, Place), again.Pixels);
    }

    [Fact]
    public void A_turned_block_is_kept_turned_one_in_perspective_never_and_a_faded_one_takes_its_alpha()
    {
        using var block = Block("Spin");
        using var raster = new TextRaster();
        // Concat applies the rotation first and the shift second. A point at (0, 80) turns to
        // about x = -27, and the shift of 40 brings it back inside the bitmap at about 13.
        var turned = SKMatrix.Concat(SKMatrix.CreateTranslation(40, 0), SKMatrix.CreateRotationDegrees(20));
        var kept = DrawnTimes(4, raster, block, turned)[^1];
        Assert.True(kept.FromRaster);
        AssertAlike(Direct(block, turned), kept.Pixels);
        var leaning = Place with { Persp0 = 0.001f };
        // Five draws are one more than a still block needed above, so a false answer here is not
        // just a matter of waiting.
        Assert.DoesNotContain(DrawnTimes(5, raster, block, leaning), drawn => drawn.FromRaster);

        const byte half = 128;
        var faded = DrawnTimes(4, raster, block, Place, half)[^1];
        Assert.True(faded.FromRaster);
        // The reference draws the whole block into a layer and fades it once on Restore. Fading
        // outline and fill separately would let one show through the other and give different
        // colours.
        using var layer = Ink.Render(
            Width,
            Height,
            canvas =>
            {
                canvas.SetMatrix(Place);
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha(half) };
                canvas.SaveLayer(paint);
                block.Draw(canvas);
                canvas.Restore();
            }
        );
        AssertAlike(layer, faded.Pixels);
    }

    private TextBlock Block(string text)
    {
        var block = new TextBlock(fixture.Fonts)
        {
            Text = text,
            Style = Lettering.Style(40),
            Look = Lettering.Look(Dark, Color.White) with { Outline = 0.1f, OutlineColor = Dark },
        };
        block.SetBox(260, 80);
        return block;
    }

    private static SKBitmap Direct(TextBlock block, SKMatrix matrix) =>
        Ink.Render(
            Width,
            Height,
            canvas =>
            {
                canvas.SetMatrix(matrix);
                block.Draw(canvas);
            }
        );

    private static List<(bool FromRaster, SKBitmap Pixels)> DrawnTimes(
        int times,
        TextRaster raster,
        TextBlock block,
        SKMatrix matrix,
        byte alpha = byte.MaxValue
    ) => [.. Enumerable.Range(0, times).Select(_ => Drawn(raster, block, matrix, alpha))];

    private static (bool FromRaster, SKBitmap Pixels) Drawn(
        TextRaster raster,
        TextBlock block,
        SKMatrix matrix,
        byte alpha = byte.MaxValue
    )
    {
        var fromRaster = false;
        var pixels = Ink.Render(
            Width,
            Height,
            canvas =>
            {
                canvas.SetMatrix(matrix);
                fromRaster = raster.TryDraw(canvas, block, 0, 0, alpha);
            }
        );
        // The flag is set inside the callback, so it is read only after Render has returned.
        return (fromRaster, pixels);
    }

    private static void AssertAlike(SKBitmap expected, SKBitmap actual)
    {
        var worst = 0;
        var inked = 0;
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
        {
            var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
            // Only the expected picture is counted: two empty bitmaps would differ by 0 and pass,
            // but fail here for having no more than 500 inked pixels.
            inked += a.Alpha > 0 ? 1 : 0;
            // The largest difference of any channel in any pixel decides, not an average, so a
            // single pixel 4 levels off fails.
            worst = Math.Max(worst, Math.Max(Math.Abs(a.Alpha - b.Alpha), Math.Abs(a.Red - b.Red)));
            worst = Math.Max(worst, Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
        }
        Assert.True(inked > 500, $"only {inked} pixels were drawn");
        Assert.True(worst <= Rounding, $"a pixel is {worst} levels off");
    }
}
