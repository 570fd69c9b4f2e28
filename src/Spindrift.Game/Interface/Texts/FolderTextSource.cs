using System.Text.Json.Nodes;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// Texts read straight from a folder of language documents, answered in the backend's form: the list of every
/// language, and the texts of the one asked for (the first when it is not there).
/// </summary>
public sealed class FolderTextSource(string folder) : ITextSource
{
    public Task<string> FetchAsync(int languageId, string playerId, CancellationToken cancellation)
    {
        var languages = new JsonArray();
        JsonObject? chosen = null;
        foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject language)
                continue;
            var isChosen = language["_id"] is JsonValue id && id.TryGetValue<int>(out var value) && value == languageId;
            if (isChosen || chosen is null)
                chosen = language;
            languages.Add(language.DeepClone());
        }
        var document = new JsonObject
        {
            ["result"] = languages,
            ["language"] = chosen?.DeepClone() ?? new JsonObject(),
        };
        return Task.FromResult(document.ToJsonString());
    }
}
