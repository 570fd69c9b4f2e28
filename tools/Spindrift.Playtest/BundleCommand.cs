using Spindrift.Platform.Bundles;

namespace Spindrift.Playtest;

/// <summary>Packs the downloadable bundles from the content folder into its bundles/ folder, which the server serves.</summary>
internal static class BundleCommand
{
    public static int Run(DirectoryInfo content)
    {
        var output = Path.Combine(content.FullName, "bundles");
        var document = BundlePacker.Pack(content.FullName, output);
        foreach (var (category, bundles) in document["bundles"]!.AsObject())
        foreach (var (name, entry) in bundles!.AsObject())
            Console.WriteLine($"{category}/{name}: version {entry!["version"]}, {entry["size"]} bytes");
        return 0;
    }
}
