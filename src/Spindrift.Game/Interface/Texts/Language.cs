using System.Text.Json.Nodes;

namespace Spindrift.Game.Interface.Texts;

/// <summary>A language as the backend lists it: its id, its own name, and its texts by key.</summary>
public sealed record Language
{
    /// <summary>The id the backend gives a language it does not know.</summary>
    public const int UnknownId = 42;

    public const int English = 10;
    public const int Portuguese = 28;

    public int Id { get; init; } = UnknownId;

    /// <summary>The language's name in itself, as the settings list it.</summary>
    public string Name { get; init; } = "";

    public bool IsAvailable { get; init; }

    public IReadOnlyDictionary<string, string> Texts { get; init; } = new Dictionary<string, string>();

    /// <summary>Reads each field only when present; an empty object gives the defaults.</summary>
    public static Language FromJson(JsonObject json)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (json[nameof(Texts)] is JsonObject members)
            foreach (var (key, value) in members)
                if (value is JsonValue text && text.TryGetValue<string>(out var words))
                    texts[key] = words;
        return new Language
        {
            Id = json["_id"] is JsonValue id && id.TryGetValue<int>(out var number) ? number : UnknownId,
            Name =
                json[nameof(Name)] is JsonValue name && name.TryGetValue<string>(out var own)
                    ? own.Replace("\\", "", StringComparison.Ordinal)
                    : "",
            IsAvailable =
                json[nameof(IsAvailable)] is JsonValue available && available.TryGetValue<bool>(out var flag) && flag,
            Texts = texts,
        };
    }
}
