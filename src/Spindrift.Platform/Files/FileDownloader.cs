namespace Spindrift.Platform.Files;

/// <summary>
/// Downloads a file over HTTP beside its target, checks it, and only then moves it into place: a cut-off or
/// corrupt download never replaces the file there was, and is never taken for a finished one.
/// </summary>
public sealed class FileDownloader(HttpClient http)
{
    private const int BufferBytes = 64 * 1024;

    /// <summary>Progress is reported as a share of the expected length (0 to 1) when the length is known.</summary>
    public async Task<DownloadOutcome> DownloadAsync(
        Uri address,
        string target,
        FileCheck check,
        IProgress<float>? progress = null,
        CancellationToken cancel = default
    )
    {
        // Its own name, so a cancelled download still winding down never shares a file with its successor.
        var partial = $"{target}.{Guid.NewGuid():N}.part";
        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return DownloadOutcome.Failed;
            var length = check.Size ?? response.Content.Headers.ContentLength;
            await using (var source = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false))
            await using (var sink = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
                await Copy(source, sink, length, progress, cancel).ConfigureAwait(false);
            if (
                !check.Matches(partial)
                || (response.Content.Headers.ContentLength is { } sent && new FileInfo(partial).Length != sent)
            )
                return Discard(partial, DownloadOutcome.Failed);
            File.Move(partial, target, overwrite: true);
            return DownloadOutcome.Completed;
        }
        catch (OperationCanceledException)
        {
            return Discard(
                partial,
                cancel.IsCancellationRequested ? DownloadOutcome.Cancelled : DownloadOutcome.Failed
            );
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            return Discard(partial, DownloadOutcome.Failed);
        }
    }

    private static async Task Copy(
        Stream source,
        Stream sink,
        long? length,
        IProgress<float>? progress,
        CancellationToken cancel
    )
    {
        var buffer = new byte[BufferBytes];
        long done = 0;
        int read;
        while ((read = await source.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            await sink.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
            done += read;
            if (length is > 0)
                progress?.Report(Math.Min(1f, done / (float)length.Value));
        }
    }

    private static DownloadOutcome Discard(string partial, DownloadOutcome outcome)
    {
        try
        {
            File.Delete(partial);
        }
        catch (IOException) { }
        return outcome;
    }
}
