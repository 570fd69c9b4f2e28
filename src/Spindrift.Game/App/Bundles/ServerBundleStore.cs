/*
 * Turns bundle and image names into addresses under the server's base and passes them to the
 * downloader, while the version document is fetched through BundlesVersionDB.
 */
using Spindrift.Platform.Files;

namespace Spindrift.Game.App;

/// <summary>
/// The bundles as our server serves them: the version document through the backend, the files at
/// "&lt;server&gt;/bundles/&lt;name&gt;" and "&lt;server&gt;/images/&lt;name&gt;".
/// </summary>
public sealed class ServerBundleStore(Uri server, FileDownloader downloader) : IBundleStore
{
    public void GetVersionDocument(Action<string> json, Action<string> error) => BundlesVersionDB.GetJson(json, error);

    /// <summary>
    /// The path is resolved against server, whose last path segment is replaced unless it ends in a
    /// slash. Escaping keeps a name within one segment: a slash becomes %2F.
    /// </summary>
    public Task<DownloadOutcome> DownloadBundle(
        string name,
        string target,
        FileCheck check,
        IProgress<float> progress,
        CancellationToken cancel
    ) =>
        downloader.DownloadAsync(
            new Uri(server, "bundles/" + Uri.EscapeDataString(name)),
            target,
            check,
            progress,
            cancel
        );

    /// <summary>
    /// The caller knows only an image's name, so there is no check or progress to pass on.
    /// </summary>
    public Task<DownloadOutcome> DownloadImage(string name, string target, CancellationToken cancel) =>
        downloader.DownloadAsync(
            new Uri(server, "images/" + Uri.EscapeDataString(name)),
            target,
            FileCheck.None,
            null,
            cancel
        );
}
