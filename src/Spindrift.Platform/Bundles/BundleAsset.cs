namespace Spindrift.Platform.Bundles;

/// <summary>One asset of a bundle: its name, the entry's file name (with extension, which gives its kind) and bytes.</summary>
public sealed record BundleAsset(string Name, string FileName, byte[] Bytes)
{
    public string Extension => Path.GetExtension(FileName).ToLowerInvariant();
}
