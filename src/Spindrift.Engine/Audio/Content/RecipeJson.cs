using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Spindrift.Engine.Audio.Content;

/// <summary>
/// Reads the sound files. A voice object may say <c>"use": "preset"</c>: it then starts from that shared voice and
/// overrides what it names, nested objects member by member.
/// </summary>
internal sealed class RecipeJson(IReadOnlyDictionary<string, JsonObject> presets)
{
    private const string UseKey = "use";
    private const int MaxPresetDepth = 8;

    /// <summary>A misspelt member is an error, not a silent default.</summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static JsonObject ReadObject(string path) =>
        JsonNode.Parse(
            File.ReadAllText(path),
            documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        ) as JsonObject
        ?? throw new InvalidDataException($"{Path.GetFileName(path)}: expected an object.");

    public static Dictionary<string, JsonObject> ReadPresets(string path)
    {
        if (!File.Exists(path))
            return [];
        var voices = ReadObject(path)["voices"] as JsonObject ?? [];
        return voices.ToDictionary(
            p => p.Key,
            p => p.Value as JsonObject ?? throw new InvalidDataException($"The voice \"{p.Key}\" is not an object.")
        );
    }

    /// <summary>The same presets and one more, which wins over a shared one of that name.</summary>
    public RecipeJson With(string name, JsonObject preset) =>
        new(new Dictionary<string, JsonObject>(presets) { [name] = preset });

    /// <summary>A copy of the voice with its presets applied.</summary>
    public JsonObject Resolve(JsonObject voice, int depth = 0)
    {
        if (voice[UseKey] is not JsonValue use)
            return (JsonObject)voice.DeepClone();
        var name = use.GetValue<string>();
        if (depth >= MaxPresetDepth || !presets.TryGetValue(name, out var preset))
            throw new InvalidDataException($"Unknown or circular voice preset \"{name}\".");
        var merged = Resolve(preset, depth + 1);
        foreach (var (key, value) in voice)
        {
            if (key != UseKey)
                Merge(merged, key, value);
        }
        return merged;
    }

    /// <summary>Applies presets to every object in an array member, or to an object member.</summary>
    public void ResolveMember(JsonObject owner, string member)
    {
        switch (owner[member])
        {
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    if (array[i] is JsonObject item)
                        array[i] = Resolve(item);
                }
                break;
            case JsonObject item:
                owner[member] = Resolve(item);
                break;
        }
    }

    private static void Merge(JsonObject into, string key, JsonNode? value)
    {
        if (value is JsonObject overrides && into[key] is JsonObject existing)
        {
            foreach (var (k, v) in overrides)
                Merge(existing, k, v);
            return;
        }
        into[key] = value?.DeepClone();
    }

    public static T Deserialize<T>(JsonNode node, string where)
    {
        return node.Deserialize<T>(Options) ?? throw new InvalidDataException($"{where}: empty.");
    }
}
