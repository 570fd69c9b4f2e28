/*
 * Tells how FileDownloader ended; only Completed means the target was replaced.
 */
namespace Spindrift.Platform.Files;

public enum DownloadOutcome
{
    Completed,
    Failed,
    Cancelled,
}
