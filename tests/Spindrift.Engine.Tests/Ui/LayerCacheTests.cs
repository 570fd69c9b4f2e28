using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Ui;

public sealed class LayerCacheTests
{
    private const int Width = 180;
    private const int Height = 320;

    /// <summary>
    /// A wheel of two parts turns: after a few frames one kept picture is drawn in their place, and it is not drawn
    /// again while only the wheel turns. A part that moves, is tinted, hidden or given another picture shows at once
    /// as it is drawn without the cache, never as it was kept, and the picture is then kept anew.
    /// </summary>
    [Theory]
    [InlineData("moves")]
    [InlineData("tints")]
    [InlineData("hides")]
    [InlineData("changes picture")]
    public void A_turning_layer_is_kept_as_one_picture_until_a_part_changes(string change)
    {
        using var bare = new BareHost();
        var setup = Build(bare);
        var renderer = new Renderer();
        var before = default(SKColor);
        for (var frame = 0; frame < 8; frame++)
            before = Turn(bare, renderer, setup);
        Assert.True(setup.Layer.Shown);
        Assert.Equal(1, setup.Layer.Renders);

        bare.Run(() =>
        {
            switch (change)
            {
                case "moves":
                    setup.Centre.Node.Position = new Vector3(0, 100, 0);
                    break;
                case "tints":
                    setup.Centre.Color = new Color(30, 200, 60);
                    break;
                case "hides":
                    setup.Centre.Node.SetActive(false);
                    break;
                default:
                    setup.Centre.PictureKey = "test/yellow";
                    break;
            }
        });
        for (var frame = 0; frame < 8; frame++)
            Assert.NotEqual(before, Turn(bare, renderer, setup));
        Assert.True(setup.Layer.Shown);
        Assert.Equal(2, setup.Layer.Renders);
    }

    /// <summary>
    /// At rest, turned and also after a move by whole pixels, the parts are kept as the target's own pixels: the
    /// screen is what it is without the cache but for a level of rounding where their edges blend, and it is not drawn
    /// again for the move; a move by part of a pixel keeps them anew.
    /// </summary>
    [Fact]
    public void A_layer_at_rest_is_kept_as_the_pixels_its_parts_draw()
    {
        using var bare = new BareHost();
        var setup = Build(bare);
        var renderer = new Renderer();
        for (var frame = 0; frame < 8; frame++)
            Turn(bare, renderer, setup);
        var turning = setup.Layer.Renders;

        Rest(bare, renderer);
        Assert.True(setup.Layer.Shown);
        Assert.Equal(turning + 1, setup.Layer.Renders);
        AssertLooksAsWithout(bare, renderer, setup);

        // 180 pixels across show 720 units: 4 units are one pixel.
        bare.Run(() => setup.Wheel.Position += new Vector3(8, -4, 0));
        Rest(bare, renderer);
        Assert.Equal(turning + 1, setup.Layer.Renders);
        AssertLooksAsWithout(bare, renderer, setup);

        bare.Run(() => setup.Wheel.Position += new Vector3(2, 0, 0));
        Rest(bare, renderer);
        Assert.True(setup.Layer.Renders > turning + 1);
        AssertLooksAsWithout(bare, renderer, setup);
    }

    private static void Rest(BareHost bare, Renderer renderer)
    {
        for (var frame = 0; frame < 4; frame++)
        {
            bare.Frames(1);
            bare.Run(() => renderer.Snapshot(bare.Host, Width, Height).Dispose());
        }
    }

    private static void AssertLooksAsWithout(BareHost bare, Renderer renderer, Setup setup)
    {
        using var cached = Snapshot(bare, renderer);
        Assert.True(setup.Layer.Shown);
        bare.Run(() => setup.Layer.Enabled = false);
        using var plain = Snapshot(bare, new Renderer());
        bare.Run(() => setup.Layer.Enabled = true);
        var worst = 0;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var (a, b) = (cached.GetPixel(x, y), plain.GetPixel(x, y));
            worst = Math.Max(
                worst,
                new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs)
            );
        }
        Assert.InRange(worst, 0, 1);
    }

    /// <summary>
    /// Turning, resting turned and turning again draw each picture from one raster: the kept picture is itself turned
    /// when drawn, so drawing into it makes no exact one-to-one raster beside the one the turned parts use.
    /// </summary>
    [Fact]
    public void Drawing_into_the_kept_picture_makes_no_second_raster()
    {
        using var bare = new BareHost();
        var setup = Build(bare);
        var renderer = new Renderer();
        for (var frame = 0; frame < 8; frame++)
            Turn(bare, renderer, setup);
        Assert.True(setup.Layer.Shown);
        Rest(bare, renderer);
        Assert.True(setup.Layer.Shown);
        for (var frame = 0; frame < 8; frame++)
            Turn(bare, renderer, setup);

        var counts = new List<int>();
        bare.Run(() =>
            counts.AddRange(
                setup.Wheel.GetComponentsInChildren<Image>().Select(image => image.Picture?.RasterCount ?? 1)
            )
        );
        Assert.All(counts, count => Assert.Equal(1, count));
    }

    private sealed record Setup(Node Wheel, LayerCache Layer, Image Centre);

    /// <summary>A red square on the wheel's centre, a blue one and a yellow one beside it, all turning with it.</summary>
    private static Setup Build(BareHost bare)
    {
        var centre = new Image("test/white") { Color = new Color(220, 30, 30) };
        var layer = new LayerCache();
        var wheel = new Node("Wheel") { SizeDelta = new Vector2(400, 400) }.With(layer);
        wheel.Add(
            new Node("Centre") { SizeDelta = new Vector2(80, 80) }.With(centre),
            new Node("Side") { SizeDelta = new Vector2(60, 60), Position = new Vector3(140, 0, 0) }.With(
                new Image { Color = new Color(40, 60, 220) }
            ),
            new Node("OtherSide") { SizeDelta = new Vector2(60, 60), Position = new Vector3(-140, 0, 0) }.With(
                new Image("test/yellow")
            )
        );
        bare.Run(() =>
        {
            AddSquare(bare.Host, "test/white", SKColors.White);
            AddSquare(bare.Host, "test/yellow", new SKColor(250, 210, 20));
            bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(wheel));
        });
        return new Setup(wheel, layer, centre);
    }

    private static void AddSquare(Host host, string key, SKColor colour)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(100, 100));
        using var paint = new SKPaint { Color = colour };
        canvas.DrawRect(SKRect.Create(100, 100), paint);
        host.Pictures.Add(key, recorder.EndRecording());
    }

    /// <summary>
    /// Turns the wheel a little and gives the pixel at the screen's centre, after checking that it is the pixel drawn
    /// without the cache.
    /// </summary>
    private static SKColor Turn(BareHost bare, Renderer renderer, Setup setup)
    {
        bare.Run(() => setup.Wheel.Angle += 3);
        bare.Frames(1);
        using var cached = Snapshot(bare, renderer);
        bare.Run(() => setup.Layer.Enabled = false);
        using var plain = Snapshot(bare, new Renderer());
        bare.Run(() => setup.Layer.Enabled = true);
        var pixel = cached.GetPixel(Width / 2, Height / 2);
        Assert.Equal(plain.GetPixel(Width / 2, Height / 2), pixel);
        return pixel;
    }

    private static SKBitmap Snapshot(BareHost bare, Renderer renderer)
    {
        SKBitmap? bitmap = null;
        bare.Run(() =>
        {
            using var image = renderer.Snapshot(bare.Host, Width, Height);
            bitmap = SKBitmap.FromImage(image);
        });
        return bitmap!;
    }
}
