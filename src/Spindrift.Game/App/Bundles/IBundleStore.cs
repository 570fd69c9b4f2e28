using Spindrift.Platform.Files;

namespace Spindrift.Game.App;

/// <summary>Where the bundles, their version document and the loose images come from.</summary>
public interface IBundleStore
{
    /// <summary>The bundle version document's text; the empty text when the answer carried none.</summary>
    void GetVersionDocument(Action<string> json, Action<string> error);

    Task<DownloadOutcome> DownloadBundle(
        string name,
        string target,
        FileCheck check,
        IProgress<float> progress,
        CancellationToken cancel
    );

    Task<DownloadOutcome> DownloadImage(string name, string target, CancellationToken cancel);
}
