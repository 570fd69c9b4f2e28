/*
 * Downloads the bundles listed in the version document from the real test server, using the game's
 * own store and downloader. Each is verified with the check taken from its document entry, so a
 * file that doesn't fit its description fails.
 */
using Spindrift.Game.App;
using Spindrift.Platform.Files;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App.Bundles;

public sealed class ServedBundleTests
{
    [Fact]
    public async Task Our_server_serves_every_packed_bundle_as_its_version_document_describes_it()
    {
        using var world = new World();
        using var http = new HttpClient();
        var store = new ServerBundleStore(world.ServerUrl, new FileDownloader(http));
        var served = Path.Combine(world.ContentFolder, "bundles");
        var document = BundleVersionDocument.Parse(await File.ReadAllTextAsync(Path.Combine(served, "versions.json")))!;
        using var target = new TempFolder("spindrift-served");
        foreach (var bundle in document.Bundles)
        {
            var path = Path.Combine(target.Path, bundle.Name);
            var outcome = await store.DownloadBundle(bundle.Name, path, bundle.Check, new Progress<float>(), default);
            // The name stands on both sides so that a failure tells which bundle it was.
            Assert.Equal((bundle.Name, DownloadOutcome.Completed), (bundle.Name, outcome));
        }
        // With no check to fail, the outcome can only come from the server not having the file.
        var missing = await store.DownloadBundle(
            "world99",
            Path.Combine(target.Path, "world99"),
            FileCheck.None,
            new Progress<float>(),
            default
        );
        Assert.Equal(DownloadOutcome.Failed, missing);
        Assert.False(File.Exists(Path.Combine(target.Path, "world99")));
    }
}
