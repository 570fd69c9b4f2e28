/*
 * Checks that an image with almost no alpha is skipped when drawing but still receives taps. Alpha
 * 1 must leave the picture unchanged, alpha 2 must alter it, and the button must be clicked in
 * both cases.
 */
using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Drawing;

public sealed class FaintGraphicTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_colour_too_faint_to_see_is_not_drawn_yet_still_catches_the_finger(byte alpha, bool drawn)
    {
        using var bare = new BareHost();
        var catcher = new Node("Catcher") { SizeDelta = new Vector2(720, 1280) }.With(
            new Image { Color = Color.White with { A = alpha } }
        );
        var tapped = 0;
        catcher.AddComponent(new Button()).Clicked += () => tapped++;
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(catcher)));

        // Drawing is detected by comparing the same pixel with the catcher shown and hidden.
        Assert.Equal(drawn, Pixel(bare) != Pixel(bare, without: catcher));
        new Finger(bare.Host, n => bare.Frames(n)).Tap("Catcher");
        Assert.Equal(1, tapped);
    }

    /// <summary>
    /// Reads the centre of a 90 x 160 snapshot. The node left out is switched on again afterwards,
    /// so that the tap can still find it.
    /// </summary>
    private static SKColor Pixel(BareHost bare, Node? without = null)
    {
        SKColor pixel = default;
        bare.Run(() =>
        {
            without?.SetActive(false);
            using var image = new Renderer().Snapshot(bare.Host, 90, 160);
            using var bitmap = SKBitmap.FromImage(image);
            pixel = bitmap.GetPixel(45, 80);
            without?.SetActive(true);
        });
        return pixel;
    }
}
