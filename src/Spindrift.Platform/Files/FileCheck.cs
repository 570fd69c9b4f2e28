using System.Security.Cryptography;

namespace Spindrift.Platform.Files;

/// <summary>What a finished file must be: its length in bytes and its SHA-256 as lower-case hex, either optional.</summary>
public sealed record FileCheck(long? Size, string? Sha256)
{
    public static readonly FileCheck None = new(null, null);

    public bool Matches(string path)
    {
        if (!File.Exists(path))
            return false;
        if (Size is { } size && new FileInfo(path).Length != size)
            return false;
        return Sha256 is null || string.Equals(HashOf(path), Sha256, StringComparison.OrdinalIgnoreCase);
    }

    public static string HashOf(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }
}
