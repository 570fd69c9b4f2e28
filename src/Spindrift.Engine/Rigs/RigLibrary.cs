/*
 * Loads rigs on first request and keeps the outcome by key for later calls. Get looks in the cache
 * and otherwise calls Load, which reads and parses the file or logs an error and returns null.
 */
namespace Spindrift.Engine.Rigs;

/// <summary>The host's rigs by key: "fox" is rigs/fox.json. An unknown or broken rig is logged once and skipped.</summary>
public sealed class RigLibrary
{
    private readonly string _folder;
    private readonly Log _log;
    /// <summary>
    /// A null value records a rig that failed to load, so asking again neither touches the disk nor
    /// logs a second time.
    /// </summary>
    private readonly Dictionary<string, RigDefinition?> _rigs = [];

    private RigLibrary(string folder, Log log)
    {
        _folder = folder;
        _log = log;
    }

    public static RigLibrary For(Host host) =>
        host.Slots.GetOrAdd(() => new RigLibrary(Path.Combine(host.Options.ContentFolder, "rigs"), host.Log));

    public RigDefinition? Get(string key)
    {
        if (_rigs.TryGetValue(key, out var known))
            return known;
        var rig = Load(key);
        _rigs[key] = rig;
        return rig;
    }

    private RigDefinition? Load(string key)
    {
        var path = Path.Combine(_folder, key + ".json");
        // A key containing ".." is answered like a missing file, before the disk is checked.
        if (key.Contains("..", StringComparison.Ordinal) || !File.Exists(path))
        {
            _log.Error("rigs", $"Unknown rig '{key}'.");
            return null;
        }
        // Covers the errors that bad content raises, such as malformed JSON or an unresolved bone
        // name, and turns them into a null result.
        try
        {
            return RigDefinition.Parse(File.ReadAllText(path), key);
        }
        catch (Exception exception)
            when (exception
                    is FormatException
                        or System.Text.Json.JsonException
                        or ArgumentException
                        or InvalidOperationException
            )
        {
            _log.Error("rigs", $"Rig '{key}' could not be read: {exception.Message}", exception);
            return null;
        }
    }
}
