using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Platform.Bundles;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// The carousel's pictures parsed ahead into the picture cache, on worker threads, as the game starts: its first
/// opening shows every island, finished or ahead, and on a data folder that has not met them it would parse every
/// island's ground and buildings, each level on its own, on the game's thread, seconds of it. The opening then
/// only reads them back. On a data folder that holds them all it only finds them there.
/// </summary>
internal static class CarouselWarmup
{
    private const string SvgExtension = ".svg";

    /// <summary>Threads that parse: few, for the game plays on meanwhile.</summary>
    private const int Workers = 2;

    public static void Start(Host host, AssetsManager assets, int islands)
    {
        var bundles = Enumerable
            .Range(0, islands)
            .Select(island => "world" + island)
            .Select(name => (Name: name, Path: assets.CachePath(name)))
            .Where(bundle => bundle.Path is not null && File.Exists(bundle.Path))
            .ToList();
        if (bundles.Count > 0)
            _ = host.Pictures.PrepareWithGroups(Pictures(bundles!), Workers);
    }

    /// <summary>Each bundle's pictures by the keys the game gives them, read as the workers come to them.</summary>
    private static IEnumerable<(string Key, Func<byte[]> Read)> Pictures(List<(string Name, string Path)> bundles)
    {
        foreach (var (name, path) in bundles)
        {
            if (BundleArchive.Read(name, path) is not { } bundle)
                continue;
            foreach (var asset in bundle.Assets.Where(asset => asset.Extension == SvgExtension))
                yield return ($"bundles/{name}/{asset.Name}", () => asset.Bytes);
        }
    }
}
