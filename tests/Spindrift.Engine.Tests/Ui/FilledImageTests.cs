/*
 * Draws a horizontally filled bar through the renderer and probes one pixel near each end to see
 * how far the fill reaches.
 */
using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Ui;

public sealed class FilledImageTests
{
    /// <summary>A plain colour bar, as progress bars draw their fill, shows only its filled share from the left.</summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0.25f, true, false)]
    [InlineData(1f, true, true)]
    public void A_filled_colour_image_draws_only_its_share(float amount, bool leftDrawn, bool rightDrawn)
    {
        using var bare = new BareHost();
        var green = Color.Hex("72CF3A");
        // The bar is as wide as the 720 pixel snapshot, so an amount of 0.25 fills x from 0 to
        // 180.
        var bar = new Node("Bar") { SizeDelta = new Vector2(720, 100) }.With(
            new Image
            {
                Color = green,
                Mode = ImageMode.Filled,
                FillMethod = FillMethod.Horizontal,
                FillAmount = amount,
            }
        );
        var canvas = new Node("Canvas").With(new Canvas());
        canvas.Add(bar);
        bare.Run(() => bare.Scene.Add(canvas));
        bare.Frames(1);

        SKImage? image = null;
        bare.Run(() => image = new Renderer().Snapshot(bare.Host, 720, 1280));
        using var pixels = SKBitmap.FromImage(image);
        image!.Dispose();
        // Row 640 is the middle of the 1280 high picture. The probes at 90 and 630 lie at 12.5%
        // and 87.5% of the width, well away from the fill's edge in each case.
        bool Drawn(int x) => pixels.GetPixel(x, 640) == new SKColor(green.R, green.G, green.B);

        Assert.Equal((leftDrawn, rightDrawn), (Drawn(90), Drawn(630)));
    }
}
