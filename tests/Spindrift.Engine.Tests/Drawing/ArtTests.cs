/*
 * Runs one test for each SVG file under the art folder: it must load without logged errors, have a
 * size, rasterize, and carry a data-origin attribute in its text.
 */
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Drawing;

public sealed class ArtTests
{
    /// <summary>
    /// Keys are paths relative to the art folder, without extension and with forward slashes on
    /// every platform, in ordinal order so that the list is stable.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var folder = Path.Combine(Content.Folder, "art");
        var data = new TheoryData<string>();
        foreach (
            var file in Directory
                .EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
        )
            data.Add(Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_loads_draws_something_and_names_its_origin(string key)
    {
        using var bare = new BareHost();
        var picture = bare.Host.Pictures.Get(key);

        Assert.NotNull(picture);
        Assert.Empty(bare.Host.Log.Errors);
        Assert.True(picture.Size.X > 0 && picture.Size.Y > 0);
        var text = File.ReadAllText(Path.Combine(Content.Folder, "art", key + ".svg"));
        Assert.Contains("data-origin=", text, StringComparison.Ordinal);
        var raster = picture.Raster(64);
        // The raster may be wider than the 64 asked for, but not narrower.
        Assert.True(raster.Width >= 64);
    }
}
