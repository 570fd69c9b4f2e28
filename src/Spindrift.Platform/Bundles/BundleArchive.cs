using System.IO.Compression;

namespace Spindrift.Platform.Bundles;

/// <summary>
/// A bundle read into memory: its assets by name (the entry's file name without extension), in archive order.
/// </summary>
public sealed class BundleArchive
{
    private BundleArchive(string name, IReadOnlyList<BundleAsset> assets)
    {
        Name = name;
        Assets = assets;
    }

    public string Name { get; }

    public IReadOnlyList<BundleAsset> Assets { get; }

    public BundleAsset? Find(string assetName) => Assets.FirstOrDefault(a => a.Name == assetName);

    /// <summary>Reads an archive file; null when it is missing or no readable archive.</summary>
    public static BundleArchive? Read(string name, string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            var assets = new List<BundleAsset>();
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                    continue;
                using var stream = entry.Open();
                using var memory = new MemoryStream();
                stream.CopyTo(memory);
                assets.Add(new BundleAsset(Path.GetFileNameWithoutExtension(entry.Name), entry.Name, memory.ToArray()));
            }
            return new BundleArchive(name, assets);
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
