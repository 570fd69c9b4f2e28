using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;
using Spindrift.Platform.Bundles;
using Spindrift.Platform.Files;

namespace Spindrift.Game.App;

// Taking assets out of the bundles. Every fetch answers, also when the bundle or the asset is missing: a caller
// waiting on a fetch must be able to go on with what it has.
public sealed partial class AssetsManager
{
    public const string IslandTemplate = BundlePacker.IslandTemplate;
    private const string SvgExtension = ".svg";

    /// <summary>One asset named <paramref name="fileName"/>, or null.</summary>
    public IEnumerable<Wait> GetFileFromBundle(string bundleName, string fileName, Action<BundleAsset?> callback)
    {
        if (CheckIfPreloaded(bundleName))
        {
            callback(_preloadedAssets.FirstOrDefault(a => a.Name == fileName));
            yield break;
        }
        BundleArchive? bundle = null;
        yield return Wait.For(StartRoutine(BundleLoader(bundleName, b => bundle = b)));
        callback(bundle?.Find(fileName));
    }

    /// <summary>The assets whose names are among <paramref name="fileNames"/>; an empty list when there are none.</summary>
    public IEnumerable<Wait> GetFilesFromBundle(
        string bundleName,
        IReadOnlyCollection<string> fileNames,
        Action<List<BundleAsset>> callback
    )
    {
        if (CheckIfPreloaded(bundleName))
        {
            callback([.. _preloadedAssets.Where(a => fileNames.Contains(a.Name))]);
            yield break;
        }
        BundleArchive? bundle = null;
        yield return Wait.For(StartRoutine(BundleLoader(bundleName, b => bundle = b)));
        callback(bundle is null ? [] : [.. bundle.Assets.Where(a => fileNames.Contains(a.Name))]);
    }

    /// <summary>Every asset of the bundle, or null when there is no bundle.</summary>
    public IEnumerable<Wait> GetAllFilesFromBundle(string bundleName, Action<IReadOnlyList<BundleAsset>?> callback)
    {
        BundleArchive? bundle = null;
        yield return Wait.For(StartRoutine(BundleLoader(bundleName, b => bundle = b)));
        callback(bundle?.Assets);
    }

    /// <summary>Every picture of the bundle, registered under "bundles/&lt;bundle&gt;/&lt;asset&gt;"; empty without a bundle.</summary>
    public IEnumerable<Wait> GetAllSpritesFromBundle(string bundleName, Action<List<Picture>> callback)
    {
        BundleArchive? bundle = null;
        yield return Wait.For(StartRoutine(BundleLoader(bundleName, b => bundle = b)));
        var pictures = new List<Picture>();
        foreach (var asset in bundle?.Assets ?? [])
            if (PictureOf(bundleName, asset) is { } picture)
                pictures.Add(picture);
        callback(pictures);
    }

    /// <summary>
    /// The island template of world <paramref name="islandNumber"/>, or of the nearest lower world that has one;
    /// null when none does, and the caller keeps the current island.
    /// </summary>
    public void AssignIsland(int islandNumber, Action<BundleAsset?> callback) =>
        StartRoutine(IslandFrom(islandNumber, callback));

    private IEnumerable<Wait> IslandFrom(int islandNumber, Action<BundleAsset?> callback)
    {
        for (var world = islandNumber; world >= 0; world--)
        {
            BundleAsset? template = null;
            yield return Wait.For(StartRoutine(GetFileFromBundle("world" + world, IslandTemplate, a => template = a)));
            if (template is not null)
            {
                callback(template);
                yield break;
            }
        }
        callback(null);
    }

    /// <summary>Puts a bundled picture on <paramref name="image"/>; the image stays as it is when there is none.</summary>
    public void AssignImage(Image image, string bundleName, string imgName, Action<bool> assigned) =>
        StartRoutine(
            GetFileFromBundle(
                bundleName,
                imgName,
                asset =>
                {
                    var picture = asset is null ? null : PictureOf(bundleName, asset);
                    if (picture is not null)
                        image.PictureKey = picture.Key;
                    assigned(picture is not null);
                }
            )
        );

    private Picture? PictureOf(string bundleName, BundleAsset asset)
    {
        if (asset.Extension != SvgExtension || !PlainFileName.IsPlain(asset.FileName))
            return null;
        var folder = Path.Combine(Host.Options.DataFolder, "bundle-assets", bundleName);
        var path = Path.Combine(folder, asset.FileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, asset.Bytes);
        }
        catch (IOException exception)
        {
            Host.Log.Warn("bundles", $"Cannot unpack '{asset.FileName}': {exception.Message}");
            return null;
        }
        return Host.Pictures.AddFile($"bundles/{bundleName}/{asset.Name}", path);
    }
}
