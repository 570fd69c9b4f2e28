/*
 * Exercises how RasterCache lets images go: past a limit on the number of sizes, when large
 * rasters take up too much, and in a sweep that frees whatever was not drawn since the sweep
 * before. Each test adds freshly made rasters under integer keys and then reads Find, Count and
 * Bytes. A native Handle of zero on an image shows that the cache has disposed it. Find counts as
 * a draw, so the order of lookups in a test is part of its setup.
 */
using SkiaSharp;
using Spindrift.Engine.Drawing;

namespace Spindrift.Engine.Tests.Drawing;

public sealed class RasterCacheTests
{
    [Fact]
    public void A_size_drawn_again_outlives_older_ones_and_the_least_recently_drawn_is_disposed_first()
    {
        using var cache = new RasterCache();
        var images = Enumerable.Range(0, RasterCache.MaxSizes).Select(_ => Raster(16, 16)).ToList();
        for (var i = 0; i < images.Count; i++)
            cache.Add(i, images[i]);

        // This lookup makes key 0 the most recently drawn, which leaves key 1 the oldest when the
        // next Add goes one over the limit.
        Assert.Same(images[0], cache.Find(0));
        cache.Add(RasterCache.MaxSizes, Raster(16, 16));

        Assert.Equal(RasterCache.MaxSizes, cache.Count);
        Assert.Same(images[0], cache.Find(0));
        Assert.Null(cache.Find(1));
        Assert.Equal(IntPtr.Zero, images[1].Handle);
    }

    [Fact]
    public void Full_screen_rasters_are_kept_two_at_a_time_and_the_newest_always_stays()
    {
        using var cache = new RasterCache();
        for (var i = 0; i < 3; i++)
            cache.Add(i, Raster(540, 960));
        Assert.Equal([false, true, true], [.. Enumerable.Range(0, 3).Select(i => cache.Find(i) is not null)]);

        var huge = Raster(2048, 2048);
        // Keys 1 and 2 are held at this point, and the lookups above touched 1 before 2. The huge
        // raster therefore pushes out 1, and 2 stays beside it.
        cache.Add(3, huge);
        Assert.Equal(2, cache.Count);
        Assert.Same(huge, cache.Find(3));
        Assert.Null(cache.Find(1));
    }

    [Fact]
    public void A_sweep_frees_the_sizes_not_drawn_since_the_last_one()
    {
        using var cache = new RasterCache();
        var images = Enumerable.Range(0, 3).Select(_ => Raster(16, 16)).ToList();
        for (var i = 0; i < images.Count; i++)
            cache.Add(i, images[i]);
        var one = cache.Bytes / 3;

        // Adding counts as a draw, so the first sweep frees nothing. It starts a new period in
        // which only key 2 is looked up, and the second sweep returns the bytes of the other two.
        Assert.Equal(0, cache.Sweep());
        Assert.Same(images[2], cache.Find(2));
        Assert.Equal(2 * one, cache.Sweep());

        Assert.Equal((1, one), (cache.Count, cache.Bytes));
        Assert.Equal(IntPtr.Zero, images[0].Handle);
        Assert.Same(images[2], cache.Find(2));
    }

    private static SKImage Raster(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        return surface.Snapshot();
    }
}
