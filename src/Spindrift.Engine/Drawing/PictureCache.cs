using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// Parsed pictures kept on disk between starts: reading an SVG file costs tens of milliseconds, reading back the
/// recording made from it a fraction of that. An entry is named after the key, the file's path, length and time of
/// writing, so a changed file is parsed afresh; an entry that cannot be read is parsed afresh and written again.
/// </summary>
internal sealed class PictureCache(string folder)
{
    private const string Extension = ".skp";

    public SKPicture? Read(string key, string path)
    {
        var entry = EntryOf(key, path);
        if (entry is null || !File.Exists(entry))
            return null;
        try
        {
            using var stream = File.OpenRead(entry);
            return SKPicture.Deserialize(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Write(string key, string path, SKPicture picture)
    {
        if (EntryOf(key, path) is not { } entry)
            return;
        try
        {
            Directory.CreateDirectory(folder);
            var partial = entry + ".part";
            using (var data = picture.Serialize())
            using (var file = File.Create(partial))
                data.SaveTo(file);
            File.Move(partial, entry, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next start its time.
        }
    }

    private string? EntryOf(string key, string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return null;
        var identity = $"{key}\n{file.FullName}\n{file.Length}\n{file.LastWriteTimeUtc.Ticks}";
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(identity)))[..32];
        return Path.Combine(folder, name + Extension);
    }
}
