using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Platform.Bundles;
using Spindrift.Platform.Files;

namespace Spindrift.Testing;

/// <summary>
/// The world bundles packed from a host's content folder straight into its bundle cache, with an asset loader that
/// reads them, as after a finished download; nothing is downloaded.
/// </summary>
public static class PackedBundles
{
    public static AssetsManager Install(Host host, Scene scene)
    {
        var manager = new AssetsManager { store = new NoDownloads() };
        host.Enter(() => scene.Add(new Node("Assets").With(manager)));
        BundlePacker.Pack(host.Options.ContentFolder, manager.CacheFolder);
        return manager;
    }

    private sealed class NoDownloads : IBundleStore
    {
        public void GetVersionDocument(Action<string> json, Action<string> error) => error("no downloads here");

        public Task<DownloadOutcome> DownloadBundle(
            string name,
            string target,
            FileCheck check,
            IProgress<float> progress,
            CancellationToken cancel
        ) => Task.FromResult(DownloadOutcome.Failed);

        public Task<DownloadOutcome> DownloadImage(string name, string target, CancellationToken cancel) =>
            Task.FromResult(DownloadOutcome.Failed);
    }
}
