using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Spindrift.Engine.Drawing;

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

    private string Kept => Path.Combine(_folder, "cache", "pictures");

    public PictureCacheTests()
    {
        Directory.CreateDirectory(Art);
        File.WriteAllText(Path.Combine(Art, "badge.svg"), Badge);
    }

    [Fact]
    public void A_second_start_draws_the_kept_picture_exactly_as_the_parsed_one_and_a_changed_file_is_parsed_afresh()
    {
        var (parsed, pivot) = Drawn();
        Assert.NotEmpty(Directory.EnumerateFiles(Kept));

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
        Assert.Single(Directory.EnumerateFiles(Kept));
    }

    [Fact]
    public async Task Pictures_prepared_ahead_are_kept_as_a_load_keeps_them_and_a_broken_file_is_left_to_the_load()
    {
        File.WriteAllText(Path.Combine(Art, "broken.svg"), "<svg");
        using (var host = Host())
        {
            var files = host.Pictures.ArtFiles().ToList();
            Assert.Equal(["icons/badge", "icons/broken"], files.Select(f => f.Key).Order());
            await host.Pictures.Prepare(files, workers: 2);
            Assert.Empty(host.Log.Errors);
        }
        var prepared = Assert.Single(Directory.EnumerateFiles(Kept));

        // The first load finds the prepared entry and keeps no other; it draws what a parse would have drawn.
        var (kept, _) = Drawn();
        Assert.Equal(prepared, Assert.Single(Directory.EnumerateFiles(Kept)));
        Directory.Delete(Kept, recursive: true);
        var (parsed, _) = Drawn();
        Assert.Equal(parsed, kept);
    }

    [Fact]
    public async Task A_file_drawn_one_group_at_a_time_is_prepared_group_by_group()
    {
        const string Levels = """
            <svg xmlns="http://www.w3.org/2000/svg" width="80" height="40" viewBox="0 0 80 40">
              <defs><linearGradient id="shine"><stop offset="0" stop-color="#FFF"/></linearGradient></defs>
              <g id="level-1"><circle cx="20" cy="20" r="18" fill="url(#shine)"/></g>
              <g id="level-2"><rect x="44" y="6" width="30" height="28" fill="#3060C0"/></g>
            </svg>
            """;
        var bytes = System.Text.Encoding.UTF8.GetBytes(Levels);
        File.WriteAllBytes(Path.Combine(Art, "hut.svg"), bytes);
        var groups = PictureLibrary.GroupKeys("icons/hut", () => bytes).ToList();
        Assert.Equal(["icons/hut#level-1", "icons/hut#level-2"], groups.Select(g => g.Key));
        using (var host = Host())
            await host.Pictures.Prepare(groups, workers: 2);
        Assert.Equal(2, Directory.EnumerateFiles(Kept).Count());

        // Each group's first load finds its entry and draws what a parse of that group alone draws.
        var (kept, _) = Drawn("icons/hut#level-2");
        Assert.Equal(2, Directory.EnumerateFiles(Kept).Count());
        Directory.Delete(Kept, recursive: true);
        var (parsed, _) = Drawn("icons/hut#level-2");
        Assert.Equal(parsed, kept);
        Assert.NotEqual(Drawn("icons/hut#level-1").Pixels, kept);
    }

    [Fact]
    public async Task Pruning_deletes_entries_no_start_read_for_a_month_and_past_the_budget_the_least_recently_read()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        File.WriteAllText(Path.Combine(Art, "flag.svg"), Badge.Replace("#E0A030", "#A03030", StringComparison.Ordinal));
        File.WriteAllText(
            Path.Combine(Art, "shell.svg"),
            Badge.Replace("#E0A030", "#30A0A0", StringComparison.Ordinal)
        );
        Drawn(time, "icons/badge", "icons/flag", "icons/shell");
        var partial = Path.Combine(Kept, "left.skp.part");
        File.WriteAllText(partial, "half");
        File.SetLastWriteTimeUtc(partial, time.GetUtcNow().UtcDateTime);

        time.Advance(TimeSpan.FromDays(10));
        Drawn(time, "icons/flag");
        time.Advance(TimeSpan.FromDays(10));
        Drawn(time, "icons/shell");
        time.Advance(TimeSpan.FromDays(15));
        using (var library = new PictureLibrary(Path.Combine(_folder, "art"), new Log(), Kept, time))
            Assert.Equal(2, await library.PruneCache());

        // The badge, unread for 35 days, and the half-written entry are gone; what was read since stays.
        var left = Directory.GetFiles(Kept);
        Assert.Equal(2, left.Length);
        Assert.All(left, entry => Assert.EndsWith(".skp", entry, StringComparison.Ordinal));

        // Over budget, the flag (read 25 days ago) goes before the shell (15 days ago).
        var entries = new CacheFolder(Kept, time);
        Assert.Equal(1, entries.Prune(budget: new FileInfo(left[0]).Length));
        Drawn(time, "icons/shell");
        Assert.Single(Directory.GetFiles(Kept));
        Assert.Equal(0, entries.Prune());
    }

    /// <summary>Draws pictures on a fresh host as a start on that day does; fails if any could not be read.</summary>
    private void Drawn(FakeTimeProvider time, params string[] keys)
    {
        using var host = Host(time);
        foreach (var key in keys)
            Assert.NotNull(host.Pictures.Get(key));
        Assert.Empty(host.Log.Errors);
    }

    private Host Host(TimeProvider? time = null) =>
        new(
            new HostOptions
            {
                ContentFolder = _folder,
                DataFolder = _folder,
                CachePictures = true,
                Time = time ?? TimeProvider.System,
            }
        );

    /// <summary>The picture's pixels and pivot on a fresh host over the same folders, as a new start sees them.</summary>
    private (byte[] Pixels, System.Numerics.Vector2 Pivot) Drawn(string key = "icons/badge")
    {
        using var host = Host();
        var picture = host.Pictures.Get(key)!;
        using var bitmap = SKBitmap.FromImage(picture.Raster(160));
        Assert.Empty(host.Log.Errors);
        return (bitmap.Bytes, picture.Pivot);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
