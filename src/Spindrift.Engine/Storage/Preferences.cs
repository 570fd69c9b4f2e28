/*
 * Loads all pairs into memory once, at construction, and serves every read from there. Setters and
 * DeleteKey change only memory and raise a dirty flag; nothing reaches the disk until Save is
 * called, which does nothing while the flag is down. Numbers are written and parsed with the
 * invariant culture, so a stored file reads the same under any locale.
 */
using System.Globalization;
using System.Text.Json;

namespace Spindrift.Engine;

/// <summary>
/// Stored key-value preferences. Values are kept as text; <see cref="Save"/> writes a temporary file and renames it
/// over the old one, so a crash never leaves half a file.
/// </summary>
public sealed class Preferences
{
    private readonly string _path;
    private readonly Log _log;
    private readonly Dictionary<string, string> _values;
    private bool _dirty;

    internal Preferences(string path, Log log)
    {
        _path = path;
        _log = log;
        _values = Read(path, log);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is not an integer gives the fallback, just as a missing key does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var text) && int.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Removing an absent key leaves an earlier unsaved change marked.
    /// </summary>
    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void Save()
    {
        if (!_dirty)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temporary = _path + ".tmp";
            // The block closes the stream before the rename, as this handle shares the file with
            // nobody.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, PreferencesJson.Default.DictionaryStringString);
                // The bytes are forced to disk first, so the rename cannot put an unwritten file
                // in place.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, _path, overwrite: true);
            // Reached only after the rename, so a failed save stays dirty and the next Save tries
            // again.
            _dirty = false;
        }
        catch (IOException exception)
        {
            _log.Exception("preferences", exception);
        }
        catch (UnauthorizedAccessException exception)
        {
            _log.Exception("preferences", exception);
        }
    }

    private void Set(string key, string value)
    {
        // Setting an equal value leaves the flag alone and spares a write.
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        _dirty = true;
    }

    private static Dictionary<string, string> Read(string path, Log log)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            using var stream = File.OpenRead(path);
            // A file holding only a JSON null gives an empty set.
            return JsonSerializer.Deserialize(stream, PreferencesJson.Default.DictionaryStringString) ?? [];
        }
        catch (JsonException exception)
        {
            // A damaged file is set aside rather than overwritten, so nothing is lost silently.
            log.Error("preferences", $"The preferences file could not be read and was set aside: {exception.Message}");
            // The stream was disposed on leaving the try, so the file is closed before it moves.
            File.Move(path, path + ".damaged", overwrite: true);
            return [];
        }
    }
}
