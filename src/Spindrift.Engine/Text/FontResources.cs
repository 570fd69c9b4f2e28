using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Spindrift.Engine.Text;

/// <summary>
/// Reads the font files packed into a resource assembly. The assembly is only read as bytes: its code never runs.
/// </summary>
internal static class FontResources
{
    private const string ManifestName = "!AvaloniaResources";

    /// <summary>Every packed file, keyed by its path inside the resource (for example "/Assets/Inter-Bold.ttf").</summary>
    public static IReadOnlyDictionary<string, byte[]> ReadAll(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var blob = FindManifestResource(pe) ?? throw new InvalidDataException($"{assemblyPath} holds no font resource");
        return Unpack(blob);
    }

    private static byte[]? FindManifestResource(PEReader pe)
    {
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != ManifestName)
                continue;
            var directory =
                pe.PEHeaders.CorHeader?.ResourcesDirectory
                ?? throw new InvalidDataException("The assembly has no resource directory");
            var section = pe.GetSectionData(directory.RelativeVirtualAddress);
            var reader = section.GetReader((int)resource.Offset, directory.Size - (int)resource.Offset);
            var length = reader.ReadInt32();
            return reader.ReadBytes(length);
        }
        return null;
    }

    // Layout: int32 index length, then the index (int32 version, int32 count, per file a length-prefixed UTF-8 path,
    // int32 offset, int32 size), then the files; offsets count from the end of the index.
    internal static Dictionary<string, byte[]> Unpack(ReadOnlySpan<byte> blob)
    {
        var indexLength = BinaryPrimitives.ReadInt32LittleEndian(blob);
        var dataStart = sizeof(int) + indexLength;
        var position = sizeof(int) * 2;
        var count = ReadInt32(blob, ref position);
        var files = new Dictionary<string, byte[]>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var path = ReadString(blob, ref position);
            var offset = ReadInt32(blob, ref position);
            var size = ReadInt32(blob, ref position);
            if (offset < 0 || size < 0 || (long)dataStart + offset + size > blob.Length)
                throw new InvalidDataException($"Packed file {path} lies outside the resource");
            files[path] = blob.Slice(dataStart + offset, size).ToArray();
        }
        return files;
    }

    private static int ReadInt32(ReadOnlySpan<byte> blob, ref int position)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(blob[position..]);
        position += sizeof(int);
        return value;
    }

    // The path length is a 7-bit encoded integer, as BinaryWriter writes strings.
    private static string ReadString(ReadOnlySpan<byte> blob, ref int position)
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            var b = blob[position++];
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                break;
        }
        var text = Encoding.UTF8.GetString(blob.Slice(position, length));
        position += length;
        return text;
    }
}
