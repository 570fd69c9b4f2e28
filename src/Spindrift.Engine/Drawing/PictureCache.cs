using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// Parsed pictures kept on disk between starts: reading an SVG file costs tens of milliseconds, reading back the
/// recording made from it a fraction of that. An entry is named after the key and the file's bytes, so a changed
/// file is parsed afresh while one written again unchanged, as an unpacked bundle is at every start, is not; an
/// entry that cannot be read is parsed afresh and written again. Entries no start has read for long, or past the
/// folder's budget, are pruned (see <see cref="CacheFolder"/>).
/// </summary>
internal sealed class PictureCache(string folder, TimeProvider time)
{
    private readonly CacheFolder _entries = new(folder, time);

    private const string Extension = ".skp";
    private const string InkExtension = ".ink";
    private const string PartialExtension = ".part";
    private const int NameLength = 32;

    /// <summary>The entry that stands for this key and the file's present bytes; null when the file is gone.</summary>
    public string? EntryOf(string key, string path)
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return EntryOf(key, content);
    }

    /// <summary>The entry that stands for this key and a file of these bytes.</summary>
    public string EntryOf(string key, byte[] content)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(key + "\n"));
        hash.AppendData(content);
        var name = Convert.ToHexString(hash.GetHashAndReset())[..NameLength];
        return Path.Combine(folder, name + Extension);
    }

    public SKPicture? Read(string? entry)
    {
        if (entry is null || !File.Exists(entry))
            return null;
        try
        {
            SKPicture? picture;
            using (var stream = File.OpenRead(entry))
                picture = SKPicture.Deserialize(stream);
            if (picture is not null)
                _entries.MarkUsed(entry);
            return picture;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Write(string? entry, SKPicture picture)
    {
        if (entry is null)
            return;
        try
        {
            Directory.CreateDirectory(folder);
            var partial = entry + PartialExtension;
            using (var data = picture.Serialize())
            using (var file = File.Create(partial))
                data.SaveTo(file);
            File.Move(partial, entry, overwrite: true);
            _entries.MarkWritten(entry);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next start its time.
        }
    }

    /// <summary>The ink noted beside an entry; null when none was, or it cannot be read.</summary>
    public ScannedInk? ReadInk(string entry)
    {
        var path = entry + InkExtension;
        if (!File.Exists(path))
            return null;
        try
        {
            ScannedInk? ink;
            using (var reader = new BinaryReader(File.OpenRead(path)))
                ink = ScannedInk.Read(reader);
            if (ink is not null)
                _entries.MarkUsed(path);
            return ink;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Notes beside an entry where its picture draws, so that the next start need not scan it.</summary>
    public void WriteInk(string entry, ScannedInk ink)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = entry + InkExtension;
            var partial = path + PartialExtension;
            using (var writer = new BinaryWriter(File.Create(partial)))
                ink.Write(writer);
            File.Move(partial, path, overwrite: true);
            _entries.MarkWritten(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Scanned again at the next start.
        }
    }

    /// <summary>Deletes what the cache no longer needs; gives how many entries went.</summary>
    public int Prune() => _entries.Prune();
}
