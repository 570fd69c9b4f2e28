using Spindrift.Engine;
using Spindrift.Platform.Bundles;

namespace Spindrift.Game.App;

// Bundles in memory: the preloads and the loader every fetch goes through.
public sealed partial class AssetsManager
{
    private IEnumerable<Wait> PreloadBundle(string bundleName)
    {
        var name = Host.Preferences.GetString(PreloadKeyPrefix + bundleName);
        if (string.IsNullOrEmpty(name))
            yield break;
        BundleArchive? arrived = null;
        yield return Wait.For(StartRoutine(BundleLoader(name, bundle => arrived = bundle)));
        if (arrived is null)
            yield break;
        _preloaded[name] = arrived;
        _preloadedAssets.AddRange(arrived.Assets);
    }

    /// <summary>
    /// Hands <paramref name="callback"/> the named bundle, read from the cache if it is not in memory yet, or null
    /// when there is none or it cannot be read. One loader at a time reads a given bundle; later ones find it read.
    /// </summary>
    public IEnumerable<Wait> BundleLoader(string bundleName, Action<BundleArchive?> callback)
    {
        while (_loadingQueue.Contains(bundleName))
            yield return Wait.EndOfFrame;
        if (_loaded.TryGetValue(bundleName, out var found))
        {
            callback(found);
            yield break;
        }
        if (CachePath(bundleName) is not { } path || !File.Exists(path))
        {
            callback(null);
            yield break;
        }
        _loadingQueue.Add(bundleName);
        var reading = Task.Run(() => BundleArchive.Read(bundleName, path));
        try
        {
            yield return Wait.For(reading);
        }
        finally
        {
            _loadingQueue.Remove(bundleName);
        }
        var bundle = reading.IsCompletedSuccessfully ? reading.Result : null;
        if (bundle is null)
            Host.Log.Warn("bundles", $"The cached bundle '{bundleName}' cannot be read.");
        else
            _loaded[bundleName] = bundle;
        callback(bundle);
    }
}
