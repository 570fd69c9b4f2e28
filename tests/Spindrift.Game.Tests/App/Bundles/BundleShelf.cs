/*
 * Packs the content into a temporary folder and plays both ends of a download: the store the game
 * asks and the HTTP handler that answers. A bundle or image request goes through the file
 * downloader and its client back into SendAsync, which reads the packed file from the folder. The
 * version document skips that path and is handed straight to the callback, so it never shows up
 * among the requests. Tests steer the next check by changing the document, the name sets or the
 * gate beforehand.
 */
using System.Net;
using System.Text.Json.Nodes;
using Spindrift.Game.App;
using Spindrift.Platform.Bundles;
using Spindrift.Platform.Files;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App.Bundles;

/// <summary>
/// The bundles packed from the game's content into a folder, served over a stand-in HTTP handler that can cut
/// off or spoil chosen files, and counted per request.
/// </summary>
internal sealed class BundleShelf : HttpMessageHandler, IBundleStore
{
    private readonly FileDownloader _downloader;

    public BundleShelf()
    {
        Folder = Directory.CreateTempSubdirectory("spindrift-shelf").FullName;
        Document = BundlePacker.Pack(Content.Folder, Folder);
        // The client sends through this very object, so the host name "shelf" is never looked up
        // and no network is needed.
        _downloader = new FileDownloader(new HttpClient(this));
    }

    public string Folder { get; }

    public JsonObject Document { get; private set; }

    /// <summary>Overrides the document text; null serves the packed one.</summary>
    public string? DocumentText { get; set; }

    public List<string> Requested { get; } = [];

    public HashSet<string> CutOff { get; } = [];

    public HashSet<string> Spoiled { get; } = [];

    /// <summary>While set, downloads wait for it.</summary>
    public TaskCompletionSource? Gate { get; set; }

    public IEnumerable<string> BundleNames =>
        Document["bundles"]!.AsObject().SelectMany(c => c.Value!.AsObject().Select(b => b.Key));

    public void RaiseVersion(string bundle)
    {
        // The name must be in the world category; a bundle of another category yields no entry
        // here and the next line throws.
        var entry = Document["bundles"]![BundlePacker.WorldCategory]![bundle]!;
        entry["version"] = entry["version"]!.GetValue<int>() + 1;
    }

    public void AddBundle(string name, JsonObject entry) =>
        Document["bundles"]![BundlePacker.WorldCategory]![name] = entry;

    public void GetVersionDocument(Action<string> json, Action<string> error) =>
        json(DocumentText ?? Document.ToJsonString());

    public Task<DownloadOutcome> DownloadBundle(
        string name,
        string target,
        FileCheck check,
        IProgress<float> progress,
        CancellationToken cancel
    ) => _downloader.DownloadAsync(new Uri("http://shelf/bundles/" + name), target, check, progress, cancel);

    public Task<DownloadOutcome> DownloadImage(string name, string target, CancellationToken cancel) =>
        _downloader.DownloadAsync(new Uri("http://shelf/images/" + name), target, FileCheck.None, null, cancel);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        // Just the last segment is kept: "bundles/world1" is recorded as "world1".
        var name = request.RequestUri!.Segments[^1];
        // Recorded before the gate, so a test can see that a held download has been asked for.
        lock (Requested)
            Requested.Add(name);
        if (Gate is { } gate)
            await gate.Task.WaitAsync(cancel);
        var path = Path.Combine(Folder, name);
        if (!File.Exists(path))
            return new HttpResponseMessage(HttpStatusCode.NotFound);
        var bytes = await File.ReadAllBytesAsync(path, cancel);
        // Flipping one byte keeps the length, so a size comparison alone can't notice it.
        if (Spoiled.Contains(name))
            bytes[bytes.Length / 2] ^= 0xFF;
        // The content announces the shortened length: of 101 bytes 50 are sent, and to HTTP that
        // is a complete answer.
        var sent = CutOff.Contains(name) ? bytes[..(bytes.Length / 2)] : bytes;
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(sent) };
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
            TempFolder.Delete(Folder);
    }
}
