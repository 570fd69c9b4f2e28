/*
 * Reads effect recipes from the host's content folder on first request and remembers the outcome
 * by name, with one library per host kept in its slots. Get looks in the dictionary before the
 * disk, and Exists is the same lookup without the missing-name log entry. A failed lookup is
 * remembered as null too, so a file added later is not noticed by this instance.
 */
using System.Text.Json;

namespace Spindrift.Engine.Particles;

/// <summary>The host's effects by name: "coins-burst" is effects/coins-burst.json. Unknown names are logged once.</summary>
public sealed class EffectLibrary
{
    private readonly string _folder;
    private readonly Log _log;
    private readonly Dictionary<string, EffectRecipe?> _effects = [];

    private EffectLibrary(string folder, Log log)
    {
        _folder = folder;
        _log = log;
    }

    public static EffectLibrary For(Host host) =>
        host.Slots.GetOrAdd(() => new EffectLibrary(Path.Combine(host.Options.ContentFolder, "effects"), host.Log));

    public bool Exists(string name) => Get(name, logMissing: false) is not null;

    internal EffectRecipe? Get(string name, bool logMissing = true)
    {
        if (_effects.TryGetValue(name, out var known))
            return known;
        var path = Path.Combine(_folder, name + ".json");
        EffectRecipe? recipe = null;
        // A name containing ".." counts as missing and is not looked up on disk.
        if (!name.Contains("..", StringComparison.Ordinal) && File.Exists(path))
        {
            try
            {
                recipe = JsonSerializer.Deserialize(File.ReadAllText(path), EffectJson.Default.EffectRecipe);
            }
            catch (JsonException exception)
            {
                _log.Error("effects", $"Effect '{name}' could not be read: {exception.Message}");
            }
        }
        else if (logMissing)
        {
            _log.Error("effects", $"Unknown effect '{name}'.");
        }
        // Null is stored as well, so malformed JSON is parsed and logged only once.
        _effects[name] = recipe;
        return recipe;
    }
}
