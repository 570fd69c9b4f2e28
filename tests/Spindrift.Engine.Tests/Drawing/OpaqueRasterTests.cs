/*
 * Checks that a raster is marked opaque just when all its pixels are, and that such a raster keeps
 * its colours. The Picture helper records one kind of art with Skia and adds it to the bare host's
 * library, and the test then rasterises it at 120 pixels a side. One test reads the alpha type of
 * the result, the other paints it on a bitmap and reads a pixel back.
 */
using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Drawing;

/// <summary>A picture whose every pixel is opaque is rasterised as opaque, and still paints the same pixels.</summary>
public sealed class OpaqueRasterTests : IDisposable
{
    private const int Side = 120;

    private readonly BareHost _bare = new();

    public enum Art
    {
        /// <summary>Painted edge to edge in a solid colour.</summary>
        Solid,

        /// <summary>A gradient from edge to edge whose far end is nearly, not quite, opaque.</summary>
        AlmostSolid,

        /// <summary>A disc: clear in the corners.</summary>
        Disc,
    }

    [Theory]
    [InlineData(Art.Solid, true)]
    [InlineData(Art.AlmostSolid, false)]
    [InlineData(Art.Disc, false)]
    public void Only_a_raster_with_every_pixel_opaque_is_marked_opaque(Art art, bool opaque)
    {
        var image = Picture(art).Raster(Side);

        Assert.Equal(opaque, image.AlphaType == SKAlphaType.Opaque);
    }

    [Fact]
    public void An_opaque_raster_paints_the_colours_it_was_drawn_with()
    {
        var image = Picture(Art.Solid).Raster(Side);
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            // Raster and target are both 120 pixels a side, so nearest sampling copies pixel for
            // pixel and the colour can be compared exactly.
            canvas.DrawImage(image, SKRect.Create(Side, Side), new SKSamplingOptions(SKFilterMode.Nearest));
        }

        Assert.Equal(new SKColor(250, 120, 40), bitmap.GetPixel(Side / 2, Side / 2));
    }

    private Picture Picture(Art art)
    {
        using var recorder = new SKPictureRecorder();
        var bounds = SKRect.Create(Side, Side);
        var canvas = recorder.BeginRecording(bounds);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(250, 120, 40) };
        switch (art)
        {
            case Art.Solid:
                canvas.DrawRect(bounds, paint);
                break;
            case Art.AlmostSolid:
                // Alpha runs from 255 at the top to 254 at the bottom, so a check with any
                // tolerance, or of the top rows alone, would take this for opaque.
                using (
                    var shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, 0),
                        new SKPoint(0, Side),
                        [new SKColor(250, 120, 40), new SKColor(250, 120, 40, 254)],
                        SKShaderTileMode.Clamp
                    )
                )
                {
                    paint.Shader = shader;
                    canvas.DrawRect(bounds, paint);
                }
                break;
            default:
                // The radius of 60 reaches the middle of each side, while the corners lie about 85
                // from the centre and stay clear.
                canvas.DrawCircle(Side / 2f, Side / 2f, Side / 2f, paint);
                break;
        }
        var vector = recorder.EndRecording(); // the library owns it
        Picture? picture = null;
        // The local is set inside the callback, so the return below relies on Run finishing it
        // first.
        _bare.Run(() => picture = _bare.Host.Pictures.Add($"test/{art}", vector));
        return picture!;
    }

    public void Dispose() => _bare.Dispose();
}
