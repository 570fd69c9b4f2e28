/*
 * Checks the on-disk cache of parsed pictures: that kept entries draw like a fresh parse, follow
 * the content of their source file, can be prepared ahead, and are pruned by age and size. A start
 * of the program is imitated by building a new host over the same temporary folder, so nothing but
 * the files under that folder carries over from one start to the next. The Drawn and DrawnKey
 * helpers each open such a host, load pictures, require an empty error log and close it again.
 * Tests then compare the pixels and count the files in the cache folder.
 */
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

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test starts with an empty
    /// cache in a folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("picture-cache").FullName;

    /// <summary>
    /// Keys are paths below the art folder without the extension, so badge.svg in here is
    /// icons/badge.
    /// </summary>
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
        // The cache is empty here, so this start has to parse the file, and it leaves the entry
        // that the next start reads.
        var (parsed, pivot) = Drawn();
        Assert.NotEmpty(Directory.EnumerateFiles(Kept));

        var (kept, keptPivot) = Drawn();
        Assert.Equal(pivot, keptPivot);
        Assert.Equal(parsed, kept);

        // Only one fill colour changes, and the text keeps its length, so a cache that compared
        // file sizes would still serve the old picture.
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
        // The time is pushed five minutes ahead so that it surely differs from the first writing,
        // however fast the test runs.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(5));

        var (kept, _) = Drawn();

        Assert.Equal(parsed, kept);
        // A second file here would mean that the new write time had led to a new entry.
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
            // Preparing skips the broken file silently; reporting it is left to the load that asks
            // for it.
            Assert.Empty(host.Log.Errors);
        }
        var prepared = Assert.Single(Directory.EnumerateFiles(Kept));

        // The first load finds the prepared entry and keeps no other; it draws what a parse would have drawn.
        var (kept, _) = Drawn();
        // The same single name shows that the load looked for its entry under the name preparing
        // had given it. A mismatch would leave two files.
        Assert.Equal(prepared, Assert.Single(Directory.EnumerateFiles(Kept)));
        // With the cache gone the next start must parse, which gives the pixels to hold the
        // prepared entry against.
        Directory.Delete(Kept, recursive: true);
        var (parsed, _) = Drawn();
        Assert.Equal(parsed, kept);
    }

    [Fact]
    public async Task A_picture_prepared_ahead_with_its_groups_has_each_group_kept_as_its_load_keeps_it()
    {
        // The second group takes its fill from a gradient defined outside both groups, so a group
        // kept alone must still find the file's shared definitions.
        File.WriteAllText(
            Path.Combine(Art, "house.svg"),
            """
            <svg xmlns="http://www.w3.org/2000/svg" width="80" height="40" viewBox="0 0 80 40">
              <defs><linearGradient id="roof"><stop offset="0" stop-color="#C04030"/></linearGradient></defs>
              <g id="level-1"><rect x="4" y="20" width="30" height="18" fill="#E0A030"/></g>
              <g id="level-2"><rect x="40" y="4" width="36" height="34" fill="url(#roof)"/></g>
            </svg>
            """
        );
        // The badge is removed so that the entries counted below come from the house alone.
        File.Delete(Path.Combine(Art, "badge.svg"));
        using (var host = Host())
            await host.Pictures.PrepareWithGroups(host.Pictures.ArtFiles(), workers: 2);
        var prepared = Directory.GetFiles(Kept, "*.skp").Order().ToList();
        // One entry for the whole file and one for each of its two groups.
        Assert.Equal(3, prepared.Count);
        // A note of the ink bounds carries its entry's full name plus .ink, so both sorted lists
        // must match one to one.
        Assert.Equal(prepared.Select(entry => entry + ".ink"), Directory.GetFiles(Kept, "*.ink").Order());

        var kept = DrawnKey("icons/house#level-2");
        Assert.Equal(prepared, Directory.GetFiles(Kept, "*.skp").Order());
        Directory.Delete(Kept, recursive: true);
        Assert.Equal(DrawnKey("icons/house#level-2"), kept);
        // Guards the comparison above, which would also hold if each key drew the same picture.
        Assert.NotEqual(DrawnKey("icons/house#level-1"), kept);
    }

    [Fact]
    public void Where_a_picture_draws_is_noted_beside_it_and_read_back_and_a_broken_note_is_scanned_afresh()
    {
        // Asks for the bounds on a new host each time, so a repeated answer comes from the disk or
        // a new scan and not from memory.
        RectF Ink()
        {
            using var host = Host();
            var ink = host.Pictures.Get("icons/badge")!.InkBounds;
            Assert.Empty(host.Log.Errors);
            return ink;
        }
        var scanned = Ink();
        var note = Assert.Single(Directory.GetFiles(Kept, "*.ink"));

        Assert.Equal(scanned, Ink());

        File.WriteAllBytes(note, [1, 0, 0, 0, 7]);
        Assert.Equal(scanned, Ink());
        // The damaged note was five bytes long, so a longer one shows that the scan wrote its
        // result back.
        Assert.True(new FileInfo(note).Length > 5);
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
        // All three entries are read on day 0; the flag is read again on day 10 and the shell on
        // day 20, and pruning runs on day 35.
        Drawn(time, "icons/badge", "icons/flag", "icons/shell");
        var partial = Path.Combine(Kept, "left.skp.part");
        File.WriteAllText(partial, "half");
        // The file system stamps files by the machine's clock, so the time is set by hand to make
        // this leftover 35 days old on the fake one.
        File.SetLastWriteTimeUtc(partial, time.GetUtcNow().UtcDateTime);

        time.Advance(TimeSpan.FromDays(10));
        Drawn(time, "icons/flag");
        time.Advance(TimeSpan.FromDays(10));
        Drawn(time, "icons/shell");
        time.Advance(TimeSpan.FromDays(15));
        // The library is opened without loading a picture, since a load would count as a read and
        // renew an entry.
        using (var library = new PictureLibrary(Path.Combine(_folder, "art"), new Log(), Kept, time))
            Assert.Equal(2, await library.PruneCache());

        // The badge, unread for 35 days, and the half-written entry are gone; what was read since stays.
        var left = Directory.GetFiles(Kept);
        Assert.Equal(2, left.Length);
        Assert.All(left, entry => Assert.EndsWith(".skp", entry, StringComparison.Ordinal));

        // Over budget, the flag (read 25 days ago) goes before the shell (15 days ago).
        var entries = new CacheFolder(Kept, time);
        // The budget is the size of one of the two entries, so both together exceed it and one has
        // to go.
        Assert.Equal(1, entries.Prune(budget: new FileInfo(left[0]).Length));
        // Had the shell been the one deleted, this load would write it again beside the flag and
        // the count below would be two.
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

    /// <summary>
    /// Content and data share one folder, which puts the art and the cache side by side under it.
    /// Without a given clock the host runs on the system's.
    /// </summary>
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
    private (byte[] Pixels, System.Numerics.Vector2 Pivot) Drawn()
    {
        using var host = Host();
        var picture = host.Pictures.Get("icons/badge")!;
        using var bitmap = SKBitmap.FromImage(picture.Raster(160));
        Assert.Empty(host.Log.Errors);
        return (bitmap.Bytes, picture.Pivot);
    }

    private byte[] DrawnKey(string key)
    {
        using var host = Host();
        using var bitmap = SKBitmap.FromImage(host.Pictures.Get(key)!.Raster(160));
        Assert.Empty(host.Log.Errors);
        return bitmap.Bytes;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
