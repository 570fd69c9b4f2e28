/*
 * Checks pictures addressed by a group of an SVG file, with keys of the form file#group, and the
 * measures a picture gives in canvas units. The constructor writes a two-group tower into the
 * host's own art folder, and tests load it whole or by group through the library. Results are
 * judged by the alpha of single pixels, by bounds and by the error log. Canvas units here are 1.5
 * file units, counted from the file's data-origin with y pointing up.
 */
using SkiaSharp;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Drawing;

public sealed class PictureGroupTests : IDisposable
{
    // Two groups share one definition; the left one stands on the origin's spot, the right one beside it.
    private const string Tower = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="60" viewBox="0 0 120 60" data-origin="30 60">
          <defs><rect id="block" width="40" height="40" fill="#FF0000"/></defs>
          <g id="level-1"><use href="#block" x="10" y="10"/></g>
          <g id="level-2"><use href="#block" x="70" y="10" fill="#0000FF"/></g>
        </svg>
        """;

    /// <summary>
    /// The tests write SVG files into the content folder, so the host needs one of its own.
    /// </summary>
    private readonly BareHost _host = BareHost.WithOwnContent();

    public PictureGroupTests()
    {
        var folder = Path.Combine(_host.Host.Options.ContentFolder, "art", "scene");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "tower.svg"), Tower);
    }

    [Fact]
    public void A_group_key_draws_that_group_alone_within_the_whole_files_bounds_and_origin()
    {
        var whole = _host.Host.Pictures.Get("scene/tower")!;
        var first = _host.Host.Pictures.Get("scene/tower#level-1")!;
        var second = _host.Host.Pictures.Get("scene/tower#level-2")!;

        // The group reports the size and pivot of the whole file, so groups drawn at the same spot
        // line up as they do in the file.
        Assert.Equal((whole.Size, whole.Pivot), (first.Size, first.Pivot));
        Assert.Equal(whole.Bounds, second.Bounds);
        using var left = ToBitmap(first.Raster(120));
        using var right = ToBitmap(second.Raster(120));
        // At 120 pixels wide one pixel is one file unit: (30, 30) lies in the left block, x
        // 10..50, and (90, 30) in the right one, x 70..110. The groups are told apart by where
        // they are opaque, not by colour.
        Assert.Equal((255, 0), (left.GetPixel(30, 30).Alpha, left.GetPixel(90, 30).Alpha));
        Assert.Equal((0, 255), (right.GetPixel(30, 30).Alpha, right.GetPixel(90, 30).Alpha));
        Assert.Empty(_host.Host.Log.Errors);
    }

    [Fact]
    public void A_point_of_the_file_maps_to_canvas_units_from_the_origin_with_y_up()
    {
        var tower = _host.Host.Pictures.Get("scene/tower#level-2")!;

        // From the origin (30, 60) the top right corner is 90 to the right and 60 up, and 90 / 1.5
        // = 60 and 60 / 1.5 = 40.
        Assert.Equal(new System.Numerics.Vector2(60, 40), tower.FromFile(new(120, 0)));
    }

    [Fact]
    public void Ink_bounds_hold_only_what_is_drawn()
    {
        var ink = _host.Host.Pictures.Get("scene/tower#level-2")!.InkBounds;

        // The block spans file x 70..110 and y 10..50; the origin is (30, 60), 1.5 file units to a canvas unit.
        Assert.Equal(40 / 1.5f, ink.X, 0.5f);
        // With y up this is the lower edge: the block ends at file y 50, which is 10 above the
        // origin at 60.
        Assert.Equal(10 / 1.5f, ink.Y, 0.5f);
        Assert.Equal(40 / 1.5f, ink.Width, 0.5f);
        Assert.Equal(40 / 1.5f, ink.Height, 0.5f);
    }

    [Fact]
    public void The_top_of_the_ink_between_two_points_follows_the_drawing_not_its_bounds()
    {
        // A spire at file x 10..30 to the top of the file, a low roof at x 30..110 20 units high; origin at the foot.
        const string spire = """
            <svg xmlns="http://www.w3.org/2000/svg" width="120" height="60" viewBox="0 0 120 60" data-origin="60 60">
              <rect x="10" y="0" width="20" height="60" fill="#FF0000"/>
              <rect x="30" y="40" width="80" height="20" fill="#0000FF"/>
            </svg>
            """;
        File.WriteAllText(Path.Combine(_host.Host.Options.ContentFolder, "art", "scene", "spire.svg"), spire);
        var picture = _host.Host.Pictures.Get("scene/spire")!;

        // The origin is at file x 60, so this range is file x 80..110, where only the roof stands,
        // 20 high.
        Assert.Equal(20 / 1.5f, picture.InkTopBetween(20 / 1.5f, 50 / 1.5f), 0.5f);
        // Reaching left to file x 20 takes in part of the spire, so the top rises to the full 60.
        Assert.Equal(60 / 1.5f, picture.InkTopBetween(-40 / 1.5f, 50 / 1.5f), 0.5f);
        // Where nothing is drawn, the top of the whole drawing.
        Assert.Equal(picture.InkBounds.Top, picture.InkTopBetween(55 / 1.5f, 60 / 1.5f));
    }

    [Fact]
    public void A_file_added_from_outside_the_art_folder_gives_its_groups_under_its_own_key_and_a_new_file_replaces_them()
    {
        var outside = Path.Combine(_host.Host.Options.DataFolder, "tower.svg");
        File.WriteAllText(outside, Tower);
        _host.Host.Pictures.AddFile("cache/tower", outside);

        var second = _host.Host.Pictures.Get("cache/tower#level-2")!;
        Assert.True(_host.Host.Pictures.Exists("cache/tower#level-1"));
        using (var right = ToBitmap(second.Raster(120)))
            Assert.Equal(255, right.GetPixel(90, 30).Alpha);

        // Renaming one group makes the old key wrong and a new one right in a single step.
        File.WriteAllText(outside, Tower.Replace("id=\"level-2\"", "id=\"level-3\""));
        _host.Host.Pictures.AddFile("cache/tower", outside);
        // This key was loaded before the file changed, so a null here shows that adding the file
        // again also drops the groups already held.
        Assert.Null(_host.Host.Pictures.Get("cache/tower#level-2"));
        Assert.NotNull(_host.Host.Pictures.Get("cache/tower#level-3"));
    }

    /// <summary>
    /// The cases are an id the file lacks, an id that belongs to a shape in the definitions and not
    /// to a group, and a key with two group parts.
    /// </summary>
    [Theory]
    [InlineData("scene/tower#level-9")]
    [InlineData("scene/tower#block")]
    [InlineData("scene/tower#level-1#level-2")]
    public void A_missing_or_nested_group_is_logged_and_draws_nothing(string key)
    {
        Assert.Null(_host.Host.Pictures.Get(key));
        Assert.Single(_host.Host.Log.Errors);
    }

    private static SKBitmap ToBitmap(SKImage image) => SKBitmap.FromImage(image);

    public void Dispose() => _host.Dispose();
}
