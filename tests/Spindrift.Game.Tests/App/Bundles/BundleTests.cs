/*
 * Runs the game's bundle check against a shelf and compares what was requested, cached and shown
 * to the player. The shelf and the data folder belong to one test case, since xUnit builds a new
 * instance for each, but they outlive the games made inside it. A later game on the same folder
 * therefore meets the cache an earlier one left. The request list keeps growing across games, so
 * tests clear it before the check they want to measure.
 */
using System.Text.Json.Nodes;
using Spindrift.Platform.Bundles;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App.Bundles;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// Popups are told apart by their upper text key, which is the one the recording prompts keep.
    /// </summary>
    private const string Faulted = "network_downloadFaulted_upper";

    private readonly BundleShelf _shelf = new();
    private readonly TempFolder _data = new();

    public void Dispose()
    {
        _shelf.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_second_start_downloads_nothing_and_a_raised_version_downloads_just_that_bundle()
    {
        using (var first = new BundleGame(_shelf, _data.Path))
        {
            Assert.True(first.Check());
            // Both sides are sorted because downloads may arrive in any order; equal lists also
            // show that no bundle was asked for twice.
            Assert.Equal(_shelf.BundleNames.Order(), _shelf.Requested.Order());
            // A check that downloads everything ends at 50 percent, not 100.
            Assert.Equal(50, first.Prompts.Percentages[^1]);
        }
        _shelf.Requested.Clear();
        using (var second = new BundleGame(_shelf, _data.Path))
        {
            Assert.True(second.Check());
            Assert.Empty(_shelf.Requested);
            Assert.Empty(second.Prompts.Percentages);
        }
        // Changes the number in the document and leaves the packed file as it was, so the version
        // alone must cause the download.
        _shelf.RaiseVersion("world3");
        using (var third = new BundleGame(_shelf, _data.Path))
        {
            Assert.True(third.Check());
            Assert.Equal(["world3"], _shelf.Requested);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cut_off_or_spoilt_download_is_never_used_and_is_fetched_again_after_the_restart(bool cutOff)
    {
        (cutOff ? _shelf.CutOff : _shelf.Spoiled).Add("world2");
        using var game = new BundleGame(_shelf, _data.Path);

        Assert.False(game.Check());
        Assert.Equal([Faulted], game.Prompts.Popups);
        // Bytes did arrive for world2, but they must not count as a cached bundle.
        Assert.False(game.Manager.CheckBundleCache("world2"));

        game.Prompts.Confirm();
        Assert.Equal(1, game.Restarts);
        // Both sets are cleared so that the same lines serve either case; the next check then gets
        // sound bytes.
        _shelf.CutOff.Clear();
        _shelf.Spoiled.Clear();
        _shelf.Requested.Clear();
        game.Prompts.Popups.Clear();
        Assert.True(game.Check());
        // Asks for world2 among the requests rather than as the sole one, so the test doesn't
        // settle which other bundles are fetched again.
        Assert.Contains("world2", _shelf.Requested);
        Assert.Equal(game.Manager.BundleDict.Count, game.Manager.FileCount);
        // Opening the archive shows that the cached file is whole, beyond merely being counted.
        Assert.NotNull(BundleArchive.Read("world2", game.Manager.CachePath("world2")!));
    }

    [Fact]
    public void A_cached_copy_spoilt_on_disk_is_fetched_again()
    {
        using (var first = new BundleGame(_shelf, _data.Path))
            Assert.True(first.Check());
        var path = Path.Combine(_data.Path, "bundles", "world1");
        var bytes = File.ReadAllBytes(path);
        // The length and the version stay the same, so only a look at the content can reveal the
        // damage.
        bytes[10] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
        _shelf.Requested.Clear();

        using var second = new BundleGame(_shelf, _data.Path);
        Assert.True(second.Check());
        Assert.Equal(["world1"], _shelf.Requested);
    }

    [Theory]
    [InlineData("../preferences.json")]
    [InlineData(".hidden")]
    [InlineData("bundles/world1")]
    public void A_bundle_name_that_could_name_a_path_is_a_failed_download(string name)
    {
        _shelf.AddBundle(name, new JsonObject { ["version"] = 1, ["preload"] = false });
        using var game = new BundleGame(_shelf, _data.Path);

        Assert.False(game.Check());
        Assert.Equal([Faulted], game.Prompts.Popups);
        // For "../preferences.json" no request may contain "preferences.json". The name
        // "bundles/world1" ends in that of a real bundle, whose own request is legitimate, hence
        // the exception for "world1".
        Assert.DoesNotContain(
            _shelf.Requested,
            r => r.Contains(Path.GetFileName(name), StringComparison.Ordinal) && r != "world1"
        );
        // The closing separator makes the prefix mean "inside this folder"; without it a sibling
        // whose name merely begins with "bundles" would pass.
        var cache = Path.Combine(_data.Path, "bundles") + Path.DirectorySeparatorChar;
        Assert.All(
            Directory.EnumerateFiles(_data.Path, "*", SearchOption.AllDirectories),
            f => Assert.StartsWith(cache, f)
        );
    }

    /// <summary>
    /// The "{}" case is valid JSON that lists no bundles, while "not json" can't be parsed; both
    /// must end in the same popup.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("not json")]
    public void An_empty_or_unreadable_version_document_shows_the_failed_popup(string text)
    {
        _shelf.DocumentText = text;
        using var game = new BundleGame(_shelf, _data.Path);
        Assert.False(game.Check());
        Assert.Equal([Faulted], game.Prompts.Popups);
    }

    [Fact]
    public void Downloads_that_outlive_a_restart_are_not_counted_in_the_new_check()
    {
        // Holds downloads after they are recorded, so the restart below happens while they are all
        // under way.
        _shelf.Gate = new TaskCompletionSource();
        using var game = new BundleGame(_shelf, _data.Path);
        var firstDone = false;
        game.Host.Enter(() => game.Manager.GetVersion(() => firstDone = true));
        game.RunUntil(() => _shelf.Requested.Count == _shelf.BundleNames.Count());

        game.Host.Enter(() => game.Manager.RestartLoading());
        // The first round's requests are already in the list, so after clearing it the same count
        // can only be reached by the second round.
        _shelf.Requested.Clear();
        var secondDone = false;
        game.Host.Enter(() => game.Manager.GetVersion(() => secondDone = true));
        game.RunUntil(() => _shelf.Requested.Count == _shelf.BundleNames.Count());
        Assert.Equal(0, game.Manager.FileCount);

        // Releases the downloads of both rounds together. If the old ones were counted too, the
        // file count would exceed the number of bundles.
        _shelf.Gate.SetResult();
        game.RunUntil(() => secondDone);
        Assert.True(secondDone);
        // The callback of the abandoned check must stay silent even though its downloads could now
        // finish.
        Assert.False(firstDone);
        Assert.Equal(game.Manager.BundleDict.Count, game.Manager.FileCount);
        Assert.Empty(game.Prompts.Popups);
    }

    [Fact]
    public void Fetches_answer_also_for_missing_bundles_and_islands_fall_back_to_a_lower_world()
    {
        using var game = new BundleGame(_shelf, _data.Path);
        Assert.True(game.Check());
        // With worlds 4 and 5 gone from the cache, island 5 has to come from world 3.
        foreach (var world in new[] { 4, 5 })
            File.Delete(game.Manager.CachePath("world" + world)!);

        var answers = new List<string>();
        game.Host.Enter(() =>
        {
            // A missing bundle answers with null, noted here as "none"; the list form below
            // answers with an empty list. Callers are thus called back either way and don't wait
            // forever.
            game.Manager.StartRoutine(
                game.Manager.GetFileFromBundle("petsounds", "PetSFXDataObject", a => answers.Add(a?.Name ?? "none"))
            );
            game.Manager.StartRoutine(
                game.Manager.GetFilesFromBundle("cardimages", ["Fox"], list => answers.Add("list:" + list.Count))
            );
            game.Manager.AssignIsland(5, island => answers.Add(island is null ? "none" : "island"));
        });
        game.RunUntil(() => answers.Count == 3);

        // Sorted because the three answers may come in any order.
        Assert.Equal(["island", "list:0", "none"], answers.Order());
        BundleAsset? three = null;
        game.Host.Enter(() =>
            game.Manager.StartRoutine(game.Manager.GetFileFromBundle("world3", "Island", a => three = a))
        );
        game.RunUntil(() => three is not null);
        var island = new List<BundleAsset?>();
        game.Host.Enter(() => game.Manager.AssignIsland(5, island.Add));
        game.RunUntil(() => island.Count == 1);
        // Equal bytes show which world the island came from, which the answer "island" above could
        // not tell.
        Assert.Equal(three!.Bytes, island[0]!.Bytes);
    }

    /// <summary>
    /// Guards against content edited without packing it again: the shelf packs afresh, and the
    /// result is compared with the bundles kept in the content folder.
    /// </summary>
    [Fact]
    public void The_served_bundles_hold_what_the_content_folder_holds_now()
    {
        var served = Path.Combine(Testing.Content.Folder, "bundles");
        foreach (var name in _shelf.BundleNames)
        {
            var fresh = BundleArchive.Read(name, Path.Combine(_shelf.Folder, name))!;
            var kept = BundleArchive.Read(name, Path.Combine(served, name));
            Assert.True(kept is not null, $"{name} is not packed; run the playtest tool's bundles command.");
            // Compares the assets' names and bytes in order, not the archive files themselves, so
            // a difference in the packing alone doesn't fail the test.
            Assert.Equal(
                fresh.Assets.Select(a => (a.FileName, a.Bytes)),
                kept.Assets.Select(a => (a.FileName, a.Bytes))
            );
        }
    }
}
