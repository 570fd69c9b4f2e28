using SkiaSharp;

namespace Spindrift.Engine.Tests.Drawing;

public sealed class PictureCacheTests : IDisposable
{
    private const string Badge = """
        <svg xmlns="http://www.w3.org/2000/svg" width="80" height="40" viewBox="0 0 80 40" data-origin="20 40">
          <circle cx="20" cy="20" r="18" fill="#E0A030"/><rect x="44" y="6" width="30" height="28" fill="#3060C0"/>
        </svg>
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("picture-cache").FullName;

    private string Art => Path.Combine(_folder, "art", "icons");

    public PictureCacheTests()
    {
        Directory.CreateDirectory(Art);
        File.WriteAllText(Path.Combine(Art, "badge.svg"), Badge);
    }

    [Fact]
    public void A_second_start_draws_the_kept_picture_exactly_as_the_parsed_one_and_a_changed_file_is_parsed_afresh()
    {
        var (parsed, pivot) = Drawn();
        Assert.NotEmpty(Directory.EnumerateFiles(Path.Combine(_folder, "cache", "pictures")));

        var (kept, keptPivot) = Drawn();
        Assert.Equal(pivot, keptPivot);
        Assert.Equal(parsed, kept);

        File.WriteAllText(
            Path.Combine(Art, "badge.svg"),
            Badge.Replace("#3060C0", "#30C060", StringComparison.Ordinal)
        );
        var (changed, _) = Drawn();
        Assert.NotEqual(parsed, changed);
    }

    [Fact]
    public void A_file_written_again_with_the_same_bytes_keeps_its_entry()
    {
        var (parsed, _) = Drawn();
        var file = Path.Combine(Art, "badge.svg");
        // An unpacked bundle is written at every start: the bytes are the same, the time of writing is not.
        File.WriteAllText(file, Badge);
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(5));

        var (kept, _) = Drawn();

        Assert.Equal(parsed, kept);
        Assert.Single(Directory.EnumerateFiles(Path.Combine(_folder, "cache", "pictures")));
    }

    /// <summary>The picture's pixels and pivot on a fresh host over the same folders, as a new start sees them.</summary>
    private (byte[] Pixels, System.Numerics.Vector2 Pivot) Drawn()
    {
        using var host = new Host(
            new HostOptions
            {
                ContentFolder = _folder,
                DataFolder = _folder,
                CachePictures = true,
            }
        );
        var picture = host.Pictures.Get("icons/badge")!;
        using var bitmap = SKBitmap.FromImage(picture.Raster(160));
        Assert.Empty(host.Log.Errors);
        return (bitmap.Bytes, picture.Pivot);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
