using Spindrift.Engine;
using Spindrift.Game.Data.Config;
using Spindrift.Platform.Bundles;

namespace Spindrift.Game.App;

/// <summary>
/// Keeps a checked copy of every downloadable bundle in the data folder and keeps it current; hands the rest of
/// the game assets out of them. One per running game, kept across scene loads.
/// </summary>
public sealed partial class AssetsManager : MVCElement
{
    public const string VersionKeyPrefix = "bundle_";
    public const string PreloadKeyPrefix = "bundle_preload_";
    public const string ProjectVersionKey = "ProjectVersion";
    public const string DefaultProjectVersion = "1.0.43";

    private readonly Dictionary<string, BundleArchive> _loaded = [];
    private readonly List<string> _loadingQueue = [];

    public static AssetsManager? instance => Host.Current?.Slots.Get<AssetsManager>();

    /// <summary>The AssetsManager of the running game, which always has one; a missing one is thrown as a wiring fault.</summary>
    public static AssetsManager Running => Host.Running.Slots.Need<AssetsManager>();

    public required IBundleStore store { get; init; }

    public IDownloadPrompts? prompts { get; set; }

    /// <summary>The loading sequence's start, run again when a failed download is confirmed.</summary>
    public Action? startLoading { get; set; }

    /// <summary>True on a metered connection, where the player is asked before downloading. A desktop never is.</summary>
    public Func<bool> onMobileData { get; init; } = static () => false;

    public string applicationVersion { get; init; } = BuildSettings.ApplicationVersion;

    public string versionRef { get; private set; } = "";

    public int FileCount { get; private set; }

    /// <summary>The bundles to download in the current check, in document order.</summary>
    public IReadOnlyList<BundleEntry> BundleDict => _toDownload;

    public IReadOnlyDictionary<string, BundleArchive> PreloadedBundles => _preloaded;

    public IReadOnlyList<BundleAsset> PreloadedAssets => _preloadedAssets;

    private List<BundleEntry> _toDownload = [];
    private Dictionary<string, BundleArchive> _preloaded = [];
    private List<BundleAsset> _preloadedAssets = [];

    /// <summary>The folder of cached bundles, apart from the game's own files.</summary>
    public string CacheFolder => Path.Combine(Host.Options.DataFolder, "bundles");

    public string ImageFolder => Path.Combine(Host.Options.DataFolder, "images");

    public bool CheckIfPreloaded(string bundleName) =>
        !string.IsNullOrEmpty(Host.Preferences.GetString(PreloadKeyPrefix + bundleName));

    public bool CheckBundleCache(string bundleName) => CachePath(bundleName) is { } path && File.Exists(path);

    /// <summary>The cache file of a bundle, or null for a name that is no plain file name.</summary>
    public string? CachePath(string bundleName) =>
        Platform.Files.PlainFileName.IsPlain(bundleName) ? Path.Combine(CacheFolder, bundleName) : null;

    public void UnloadAllPreloaded()
    {
        foreach (var name in _preloaded.Keys)
            _loaded.Remove(name);
        _preloaded = [];
        _preloadedAssets = [];
    }

    /// <summary>
    /// Lets go of what nothing uses any more: the bundles held only for fetches (preloaded ones stay), and the
    /// pictures' rasters not drawn since the last time, such as those of the screens left behind.
    /// </summary>
    public void BundleUnloader()
    {
        foreach (var name in _loaded.Keys.Where(n => !_preloaded.ContainsKey(n)).ToArray())
            _loaded.Remove(name);
        Host.Pictures.UnloadUnused();
    }

    protected override void Awake()
    {
        var slots = Host.Slots;
        if (slots.Get<AssetsManager>() is { } existing && existing != this)
        {
            Node.DestroyNow();
            return;
        }
        slots.Set(this);
        Host.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<AssetsManager>() != this)
            return;
        Host.Slots.Set<AssetsManager>(null);
        CancelDownloads();
        UnloadAllPreloaded();
    }
}
