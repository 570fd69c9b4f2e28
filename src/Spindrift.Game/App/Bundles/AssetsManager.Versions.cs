/*
 * Compares the bundles listed in the version document with the cached copies and downloads those
 * that differ. GetVersion asks the store, OnVersionDocument sorts the entries into preloads and
 * _toDownload, and UpdateBundles starts a DownloadVersion for each entry and waits until FileCount
 * reaches their number. Success ends in Finish, which records the version and runs the caller's
 * callback; a failure ends in ShowFailure, which leads to RestartLoading and leaves the callback
 * uncalled. The number in _check guards against work that outlives a stopped routine, and one
 * index serves both _toDownload and _partial.
 */
using Spindrift.Engine;
using Spindrift.Game.Data.Config;
using Spindrift.Platform.Files;

namespace Spindrift.Game.App;

// The version check: which bundles to fetch again, the downloads, and the versions recorded.
public sealed partial class AssetsManager
{
    /// <summary>
    /// The downloads fill only the first half of the loading bar, 0 to 50 percent.
    /// </summary>
    private const int DownloadShareOfBar = 50;
    private const string FaultedUpper = "network_downloadFaulted_upper";
    private const string FaultedLower = "network_downloadFaulted_lower";
    private const string DownloadTitle = "network_downloadTitle";

    private CancellationTokenSource? _downloads;

    // Each check has its own number; answers and downloads of an earlier check change nothing.
    private int _check;
    /// <summary>
    /// Shares indexed like _toDownload: the last one reported, or NaN once that bundle is complete
    /// and counted in FileCount.
    /// </summary>
    private float[] _partial = [];
    private bool _failureShown;

    public void GetVersion(Action callback)
    {
        // Stopping the routines does not stop the download tasks they wait on, so those are
        // cancelled as well.
        StopAllRoutines();
        CancelDownloads();
        var check = ++_check;
        _failureShown = false;
        prompts?.ShowSubLoading();
        UnloadAllPreloaded();
        store.GetVersionDocument(
            json =>
            {
                if (check == _check && !Node.IsDestroyed)
                    OnVersionDocument(json, callback);
            },
            error =>
            {
                if (check == _check && !Node.IsDestroyed)
                    ReportFailure("bundle version document: " + error);
            }
        );
    }

    public void RestartLoading()
    {
        StopAllRoutines();
        CancelDownloads();
        _check++;
        startLoading?.Invoke();
        UnloadAllPreloaded();
    }

    private void OnVersionDocument(string json, Action callback)
    {
        if (BundleVersionDocument.Parse(json) is not { } document)
        {
            ReportFailure("The bundle version document is empty or unreadable.");
            return;
        }
        FileCount = 0;
        _toDownload = [];
        foreach (var version in document.Versions)
            if (VersionManager.StringVersionCheck(applicationVersion, version))
                versionRef = version;
        // versionRef must be settled by now, since IsCurrent compares it. The last listed version
        // that passes the check wins; if none passes, the earlier value stays.
        foreach (var bundle in document.Bundles)
        {
            // PreloadBundle ends at once when no preload key is stored, so it may be started for
            // every current bundle.
            if (IsCurrent(bundle))
                StartRoutine(PreloadBundle(bundle.Name));
            else
                _toDownload.Add(bundle);
        }
        if (_toDownload.Count == 0)
        {
            Host.Log.Info("bundles", "All bundles up to date.");
            Finish(callback);
            return;
        }
        if (onMobileData())
            prompts?.ShowDownloadPopup(
                DownloadTitle,
                "network_downloadWarning_upper",
                "network_downloadWarning_lower",
                () => StartRoutine(UpdateBundles(callback))
            );
        else
            StartRoutine(UpdateBundles(callback));
    }

    /// <summary>
    /// All four conditions must hold. A changed versionRef alone, say 1.0.44 against a recorded
    /// 1.0.43, marks every bundle for download even when its file matches.
    /// </summary>
    private bool IsCurrent(BundleEntry bundle)
    {
        var prefs = Host.Preferences;
        return CachePath(bundle.Name) is { } path
            && bundle.Check.Matches(path)
            && prefs.GetInt(VersionKeyPrefix + bundle.Name) == bundle.Version
            && prefs.GetString(ProjectVersionKey, DefaultProjectVersion) == versionRef;
    }

    private IEnumerable<Wait> UpdateBundles(Action callback)
    {
        var check = _check;
        var cancel = (_downloads = new CancellationTokenSource()).Token;
        Host.Log.Info("bundles", $"Starting Update of {_toDownload.Count} bundles.");
        _partial = new float[_toDownload.Count];
        for (var i = 0; i < _toDownload.Count; i++)
        {
            StartRoutine(DownloadVersion(i, _toDownload[i], check, cancel));
            yield return Wait.Frame;
        }
        // A failed download does not raise FileCount, so after a failure this waits until
        // GetVersion or RestartLoading stops the routine.
        while (FileCount < _toDownload.Count)
            yield return Wait.Frame;
        Host.Log.Info("bundles", "Finished updating.");
        Finish(callback);
    }

    private IEnumerable<Wait> DownloadVersion(int index, BundleEntry bundle, int check, CancellationToken cancel)
    {
        if (CachePath(bundle.Name) is not { } target)
        {
            ReportFailure($"Refused the bundle name '{bundle.Name}'.");
            yield break;
        }
        Directory.CreateDirectory(CacheFolder);
        var progress = new Progress(this, check, index);
        var download = store.DownloadBundle(bundle.Name, target, bundle.Check, progress, cancel);
        yield return Wait.For(download);
        if (check != _check)
            yield break;
        // Result would throw on a faulted or cancelled task, so such a task counts as Failed.
        var outcome = download.IsCompletedSuccessfully ? download.Result : DownloadOutcome.Failed;
        switch (outcome)
        {
            case DownloadOutcome.Completed:
                FileCount++;
                // Late progress reports of a finished download must not count it twice.
                _partial[index] = float.NaN;
                prompts?.SetLoadingPercentage(FileCount * DownloadShareOfBar / _toDownload.Count);
                SetBundleVersion(bundle);
                break;
            // Can also be reached by the downloads that ShowFailure cancels after a first failure;
            // _failureShown keeps them quiet.
            case DownloadOutcome.Cancelled:
                ShowFailure("network_downloadCanceled_upper", "network_downloadCanceled_lower");
                break;
            default:
                ReportFailure($"The download of '{bundle.Name}' failed.");
                break;
        }
    }

    private void SetBundleVersion(BundleEntry bundle)
    {
        Host.Preferences.SetInt(VersionKeyPrefix + bundle.Name, bundle.Version);
        if (!bundle.Preload)
            return;
        // The stored name is what PreloadBundle reads and CheckIfPreloaded tests, so it must be
        // set before the routine starts.
        Host.Preferences.SetString(PreloadKeyPrefix + bundle.Name, bundle.Name);
        StartRoutine(PreloadBundle(bundle.Name));
    }

    /// <summary>
    /// Reached only when every listed bundle is current, so an update interrupted under a new
    /// versionRef is not recorded as complete.
    /// </summary>
    private void Finish(Action callback)
    {
        // Written here too, so a finished check is remembered even if the caller stops before writing it.
        Host.Preferences.SetString(ProjectVersionKey, versionRef);
        Host.Preferences.Save();
        callback();
    }

    private void ReportFailure(string why)
    {
        Host.Log.Warn("bundles", why);
        ShowFailure(FaultedUpper, FaultedLower);
    }

    private void ShowFailure(string upper, string lower)
    {
        // Several downloads of one check may fail; the player is asked once.
        if (_failureShown)
            return;
        _failureShown = true;
        CancelDownloads();
        if (prompts is null)
            RestartLoading();
        else
            prompts.ShowDownloadPopup(DownloadTitle, upper, lower, RestartLoading);
    }

    private void CancelDownloads()
    {
        _downloads?.Cancel();
        _downloads?.Dispose();
        _downloads = null;
    }

    private void ShowPartialProgress(int check, int index, float share)
    {
        if (check != _check || index >= _partial.Length || float.IsNaN(_partial[index]) || Node.IsDestroyed)
            return;
        _partial[index] = share;
        // With four bundles, one complete and another at 0.5, done is 1.5 and the bar gets 1.5 *
        // 50 / 4 = 18.75, cut to 18. The filter drops the NaN marks, which would turn the whole
        // sum into NaN.
        var done = FileCount + _partial.Where(float.IsFinite).Sum();
        prompts?.SetLoadingPercentage((int)(done * DownloadShareOfBar / _toDownload.Count));
    }

    /// <summary>Carries a download's progress to the host's thread.</summary>
    private sealed class Progress(AssetsManager manager, int check, int index) : IProgress<float>
    {
        private readonly Host _host = manager.Host;

        public void Report(float value) => _host.Post(() => manager.ShowPartialProgress(check, index, value));
    }
}
