using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Spindrift.Engine.Audio.Content;

/// <summary>
/// Rendered sounds kept on disk between starts: synthesising a piece of music takes a second or more of a
/// processor, reading its samples back a few milliseconds. An entry is named after the sound, its resolved recipe
/// and the build of the engine that rendered it, so a changed recipe or synthesiser renders afresh; an entry that
/// cannot be read is rendered and written again.
/// </summary>
internal sealed class ClipCache(string folder)
{
    private const string Extension = ".pcm";
    private const int NameLength = 32;
    private const int Magic = 0x50_4C_43_53; // "SCLP" as little-endian bytes
    private const int MaxTakes = 64;

    private static readonly Guid EngineBuild = typeof(ClipCache).Assembly.ManifestModule.ModuleVersionId;

    public string EntryOf(string name, string recipe)
    {
        var identity = $"{name}\n{EngineBuild}\n{recipe}";
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(identity)))[..NameLength];
        return Path.Combine(folder, hash + Extension);
    }

    public static bool Has(string entry) => File.Exists(entry);

    /// <summary>Deletes every entry of the folder but these, and anything left half written.</summary>
    public void KeepOnly(IEnumerable<string> entries)
    {
        if (!Directory.Exists(folder))
            return;
        var kept = entries.ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (kept.Contains(file))
                continue;
            try
            {
                File.Delete(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Tried again at the next start.
            }
        }
    }

    public static IReadOnlyList<SoundClip>? Read(string entry, string name)
    {
        if (!File.Exists(entry))
            return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(entry));
            var count = reader.ReadInt32() == Magic ? reader.ReadInt32() : -1;
            if (count is < 1 or > MaxTakes)
                return null;
            var clips = new List<SoundClip>(count);
            for (var i = 0; i < count; i++)
            {
                var channels = reader.ReadInt32();
                var frames = reader.ReadInt32();
                var peak = reader.ReadSingle();
                var left = reader.BaseStream.Length - reader.BaseStream.Position;
                if (channels is < 1 or > AudioFormat.Channels || frames < 0 || (long)frames * channels * 2 > left)
                    return null;
                var pcm = new short[frames * channels];
                reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(pcm.AsSpan()));
                clips.Add(new SoundClip(name, pcm, channels, peak));
            }
            return clips;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string entry, IReadOnlyList<SoundClip> clips)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Written aside and moved into place, so that a reader never meets half an entry.
            var partial = entry + "." + Environment.CurrentManagedThreadId + ".part";
            using (var writer = new BinaryWriter(File.Create(partial)))
            {
                writer.Write(Magic);
                writer.Write(clips.Count);
                foreach (var clip in clips)
                {
                    writer.Write(clip.Channels);
                    writer.Write(clip.Frames);
                    writer.Write(clip.Peak);
                    writer.Write(MemoryMarshal.AsBytes(clip.Pcm));
                }
            }
            File.Move(partial, entry, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next start its rendering.
        }
    }
}
