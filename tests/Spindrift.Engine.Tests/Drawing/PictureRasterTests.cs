/*
 * Checks when pictures are turned into pixel rasters, at which sizes, on which thread, and when
 * those rasters are freed. Most tests put an Image node under a Canvas, step the host one frame,
 * draw, and then read the picture's counters; a few ask the picture for a raster directly. The
 * counters live on the picture in the library, so they add up over the draws of a test, and the
 * order of moves, draws and unloads decides what is counted. Frames are 540 pixels wide at 0.75
 * pixels to a canvas unit, so a node 160 wide covers 120 pixels.
 */
using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Drawing;

public sealed class PictureRasterTests : IDisposable
{
    private const string Badge = """
        <svg xmlns="http://www.w3.org/2000/svg" width="80" height="40" viewBox="0 0 80 40">
          <rect x="4" y="4" width="72" height="32" fill="#3060C0"/>
        </svg>
        """;

    private readonly BareHost _host = BareHost.WithOwnContent();

    public PictureRasterTests()
    {
        var folder = Path.Combine(_host.Host.Options.ContentFolder, "art", "icons");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "badge.svg"), Badge);
    }

    private Picture Drawn => _host.Host.Pictures.Get("icons/badge")!;

    [Fact]
    public void A_picture_is_rasterised_only_once_it_reaches_the_frame()
    {
        // At y -5000 the node is active and in the scene but far outside the frame, so only its
        // position keeps it from being rasterised.
        var image = new Node("Badge") { Position = new Vector3(0, -5_000, 0), SizeDelta = new Vector2(160, 80) }.With(
            new Image("icons/badge")
        );
        _host.Run(() => _host.Scene.Add(new Node("Screen").With(new Canvas()).Add(image)));
        _host.Frames(1);

        Draw();
        Assert.Equal(0, Drawn.RasterCount);

        image.Position = Vector3.Zero;
        Draw();
        Assert.Equal(1, Drawn.RasterCount);
    }

    [Fact]
    public void A_picture_blown_up_far_past_the_frame_is_held_at_a_bounded_size()
    {
        var huge = Drawn.Raster(100_000);

        // The upper limit bounds the memory one raster can take; the lower one makes sure the
        // picture is not cut down to something coarse.
        Assert.InRange(Math.Max(huge.Width, huge.Height), 1_000, 2_048);
    }

    [Fact]
    public void Unloading_frees_only_the_rasters_of_pictures_not_drawn_since_the_last_time_and_they_come_back_when_drawn()
    {
        var image = new Node("Badge") { SizeDelta = new Vector2(160, 80) }.With(new Image("icons/badge"));
        _host.Run(() => _host.Scene.Add(new Node("Screen").With(new Canvas()).Add(image)));
        _host.Frames(1);
        var pictures = _host.Host.Pictures;
        Draw();

        // The picture was drawn just before, so this call frees nothing, but it starts a new
        // period in which it has not been drawn.
        Assert.Equal(0, pictures.UnloadUnused());
        Assert.Equal(1, Drawn.RasterCount);

        var held = pictures.RasterBytes;
        // No draw came between the two calls, so the raster now counts as unused, and the result
        // is the number of bytes freed.
        Assert.Equal(held, pictures.UnloadUnused());
        Assert.Equal((0, 0L), (Drawn.RasterCount, pictures.RasterBytes));

        Draw();
        Assert.Equal((1, held), (Drawn.RasterCount, pictures.RasterBytes));
    }

    [Fact]
    public void A_picture_growing_is_drawn_from_a_few_rasters_shared_on_the_way_and_gets_its_own_size_once_it_holds()
    {
        var badge = new Node("Badge") { SizeDelta = new Vector2(160, 80) };
        badge.With(new Image("icons/badge"));
        _host.Run(() => _host.Scene.Add(new Node("Screen").With(new Canvas()).Add(badge)));
        _host.Frames(1);
        Draw();
        Assert.Equal(1, Drawn.RasterCount);

        // These scales give widths from 132 to 336 pixels, each different from the last, so the
        // picture never holds still during the loop.
        var scales = new[] { 1.1f, 1.3f, 1.5f, 1.7f, 1.9f, 2.6f, 2.8f };
        foreach (var scale in scales)
        {
            badge.Scale = new Vector3(scale, scale, 1);
            Draw();
        }
        var shared = Drawn.RasterCount;
        // The count includes the raster made before the growth. With seven sizes the upper limit
        // is 7 / 2 = 3, so sizes have to share rasters.
        Assert.InRange(shared, 2, scales.Length / 2);

        // The scale now stays at 2.8, and drawing it unchanged for a few frames is what earns the
        // picture one raster of its exact size.
        for (var i = 0; i < 4; i++)
            Draw();
        Assert.Equal(shared + 1, Drawn.RasterCount);
    }

    /// <summary>Pixel widths of a picture scaling in, frame by frame, then out again.</summary>
    [Fact]
    public void A_picture_changing_size_is_never_drawn_from_a_smaller_raster_blown_up_nor_from_one_past_twice_its_size()
    {
        float[] growth = [120, 132, 156, 180, 204, 228, 312, 336, 420];
        // ToList runs the query here; left lazy, it would make its rasters only after the count on
        // the next line had been read.
        var drawn = growth.Select((width, i) => (width, Drawn.RasterNear(width, growing: i > 0).Width)).ToList();
        var made = Drawn.RasterCount;
        var shrinking = growth.Reverse().Select(width => (width, Drawn.RasterNear(width).Width)).ToList();

        // A raster must be at least as wide as asked and at most twice that, so for 120 pixels
        // anything from 120 to 240 will do. One raster cannot serve both 120 and 420, which is why
        // at least two are made.
        Assert.All(drawn.Concat(shrinking), d => Assert.InRange(d.Item2, d.width, 2 * d.width));
        Assert.InRange(made, 2, growth.Length / 2);
        // The way back down finds a fitting raster for each width among those made on the way up
        // and adds none.
        Assert.Equal(made, Drawn.RasterCount);
    }

    [Fact]
    public void Rasters_of_a_picture_no_longer_drawn_are_freed_by_the_clock_while_those_still_drawn_stay()
    {
        var folder = Path.Combine(_host.Host.Options.ContentFolder, "art", "icons");
        // The same drawing under a second key is a picture of its own, with its own raster count.
        File.WriteAllText(Path.Combine(folder, "seal.svg"), Badge);
        var shown = new Node("Shown") { SizeDelta = new Vector2(160, 80) }.With(new Image("icons/badge"));
        var closed = new Node("Closed") { SizeDelta = new Vector2(160, 80) }.With(new Image("icons/seal"));
        _host.Run(() => _host.Scene.Add(new Node("Screen").With(new Canvas()).Add(shown, closed)));
        _host.Frames(1);
        Draw();
        var seal = _host.Host.Pictures.Get("icons/seal")!;
        Assert.Equal((1, 1), (Drawn.RasterCount, seal.RasterCount));

        _host.Run(() => closed.SetActive(false));
        // Both pictures were drawn just above, so one sweep can still find the seal in use. The
        // draw after it renews the badge alone, and the second sweep finds the seal untouched.
        for (var sweeps = 0; sweeps < 2; sweeps++)
        {
            _host.Frames(1, PictureLibrary.SweepSeconds + 1);
            Draw();
        }

        Assert.Equal((1, 0), (Drawn.RasterCount, seal.RasterCount));
    }

    /// <summary>
    /// A picture about to come into view, drawn ahead at the size it grows to, comes in and grows without a raster
    /// drawn in any of its frames: the near rasters it is drawn from were drawn on a worker.
    /// </summary>
    [Fact]
    public void A_picture_drawn_ahead_comes_into_view_and_grows_without_rasterising_in_its_frames()
    {
        var image = new Image("icons/badge");
        var badge = new Node("Badge") { Position = new Vector3(5_000, 0, 0), SizeDelta = new Vector2(160, 80) };
        badge.With(image);
        badge.Scale = new Vector3(0.75f, 0.75f, 1);
        _host.Run(() => _host.Scene.Add(new Node("Screen").With(new Canvas()).Add(badge)));
        _host.Frames(1);
        // The badge is still out of view, so this draw makes no raster that could later pass for
        // the one drawn ahead.
        Draw();

        // The factor is relative to the present scale: 0.75 times 1 / 0.75 is 1, the size the
        // badge ends at. It has to be asked for before the badge moves into view.
        _host.Run(() => image.RasterAhead(1 / 0.75f));
        badge.Position = Vector3.Zero;
        foreach (var scale in new[] { 0.75f, 0.76f, 0.8f, 0.86f, 0.93f, 0.98f, 1f })
        {
            badge.Scale = new Vector3(scale, scale, 1);
            Draw();
        }

        // The widths run from 90 to 120 pixels, so one raster for the largest is never past twice
        // the size needed, and none was made by the drawing thread.
        Assert.Equal((1, 0), (Drawn.RasterCount, Drawn.RasterisedOnCaller));
    }

    /// <summary>
    /// At 73 pixels for 60 file units a stripe is about 1.2 pixels wide, so a raster scaled from
    /// another size gives other pixels than one drawn at its own, and the comparison of bytes can
    /// tell them apart.
    /// </summary>
    private const string Stripes = """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="30" viewBox="0 0 60 30">
          <rect x="0" y="0" width="1" height="30" fill="#101010"/><rect x="2" y="0" width="1" height="30" fill="#101010"/>
          <rect x="4" y="0" width="1" height="30" fill="#101010"/><rect x="6" y="0" width="1" height="30" fill="#101010"/>
          <rect x="8" y="0" width="1" height="30" fill="#101010"/><rect x="10" y="0" width="1" height="30" fill="#101010"/>
          <rect x="12" y="0" width="48" height="30" fill="#E0C040"/>
        </svg>
        """;

    /// <summary>
    /// In the window a picture that settles at a new size is drawn from a near raster in that frame while a worker
    /// draws its own; once that is done the frame kept on screen is drawn again with it, and ends pixel for pixel as
    /// a frame drawn whole.
    /// </summary>
    [Fact]
    public void Off_the_frame_a_settled_picture_gets_its_own_raster_from_a_worker_and_the_kept_frame_shows_it()
    {
        using var host = BareHost.WithOwnContent(rastersOffThread: true);
        var folder = Path.Combine(host.Host.Options.ContentFolder, "art", "icons");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "stripes.svg"), Stripes);
        var badge = new Node("Stripes") { SizeDelta = new Vector2(97, 49) }.With(new Image("icons/stripes"));
        host.Run(() => host.Scene.Add(new Node("Screen").With(new Canvas()).Add(badge)));
        host.Frames(1);
        var stripes = host.Host.Pictures.Get("icons/stripes")!;
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul));
        // One renderer and one surface serve all the kept frames, since DrawChanges builds on what
        // earlier calls left on the surface.
        var renderer = new Renderer();
        void DrawKept() => host.Run(() => renderer.DrawChanges(host.Host, surface.Canvas, 540, 960));

        for (var frame = 0; frame < 4; frame++)
            DrawKept();
        // The one raster so far is the near one, made on the calling thread so that the first
        // frame has something to show.
        Assert.Equal((1, 1), (stripes.RasterCount, stripes.RasterisedOnCaller));

        // 97 * 0.75 = 72.75 and 49 * 0.75 = 36.75, which round to 73 by 37.
        var own = ((int)MathF.Round(97 * 0.75f), (int)MathF.Round(49 * 0.75f)); // its size in pixels at 540 wide
        // The worker finishes in its own time, so the test waits for the raster instead of
        // counting frames.
        host.Until(() => stripes.ExactReady(own.Item1, own.Item2));
        for (var frame = 0; frame < 2; frame++)
            DrawKept();
        // The total rose by one while the caller's share stayed at one, so the second raster came
        // from the worker.
        Assert.Equal((2, 1), (stripes.RasterCount, stripes.RasterisedOnCaller));
        using var kept = SKBitmap.FromImage(surface.Snapshot());
        SKImage? drawnWhole = null;
        // A new renderer has no kept frame to build on and draws everything, which gives the
        // picture the kept surface must equal.
        host.Run(() => drawnWhole = new Renderer().Snapshot(host.Host, 540, 960));
        using var whole = SKBitmap.FromImage(drawnWhole);
        drawnWhole!.Dispose();
        Assert.Equal(whole.Bytes, kept.Bytes);
    }

    /// <summary>
    /// Each call draws a whole frame with a new renderer and throws the image away; the tests want
    /// only its effect on the raster counts.
    /// </summary>
    private void Draw() => _host.Run(() => new Renderer().Snapshot(_host.Host, 540, 960).Dispose());

    public void Dispose() => _host.Dispose();
}
