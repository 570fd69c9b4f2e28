using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// The answer of a text download: the language list and the texts of the language served. It is read as the JSON
/// it is, so an escaped quote or a backslash inside a text cannot break the document.
/// </summary>
public sealed record TextDocument(IReadOnlyList<Language> Languages, Language Current)
{
    /// <summary>The document, or null when the answer is not one (no JSON, or no "result" and "language").</summary>
    public static TextDocument? Parse(string answer)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(answer);
        }
        catch (JsonException)
        {
            return null;
        }
        if (
            root is not JsonObject document
            || document["result"] is not JsonArray list
            || document["language"] is not JsonObject current
        )
            return null;
        var languages = list.OfType<JsonObject>().Select(Language.FromJson).ToList();
        return new TextDocument(languages, Language.FromJson(current));
    }
}
