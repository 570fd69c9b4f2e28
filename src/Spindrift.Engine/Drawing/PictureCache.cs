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
            var partial = entry + ".part";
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

    /// <summary>Deletes what the cache no longer needs; gives how many entries went.</summary>
    public int Prune() => _entries.Prune();
}
