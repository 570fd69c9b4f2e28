using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Spindrift.Protocol;

namespace Spindrift.Server;

/// <summary>
/// Files the server hands out from its content folder: texts, bundles, images and profile pictures. Only plain
/// file names are served; anything that could name a path is refused.
/// </summary>
internal sealed partial class ContentFiles(string contentFolder)
{
    public const string Texts = "texts";
    public const string Bundles = "bundles";
    public const string Images = "images";
    public const string Pictures = "pictures";
    public const string BundleVersions = "versions.json";

    public string Root => contentFolder;

    /// <summary>The path of a served file, or null for a refused name or a missing file.</summary>
    public string? Find(string folder, string name)
    {
        if (!IsPlainName(name))
        {
            return null;
        }
        var path = Path.Combine(contentFolder, folder, name);
        return File.Exists(path) ? path : null;
    }

    /// <summary>The bundle version document, or an empty one while there are no bundles.</summary>
    public JsonObject BundleVersionDocument()
    {
        var path = Find(Bundles, BundleVersions);
        var empty = new JsonObject { ["versions"] = new JsonArray("1.0.0"), ["bundles"] = new JsonObject() };
        return path is null ? empty : JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? empty;
    }

    /// <summary>The language list with the texts of <paramref name="languageId"/> (or the first language).</summary>
    public string TextDocument(int languageId) => LanguagesDocument(Path.Combine(contentFolder, Texts), languageId);

    /// <summary>
    /// The answer for a folder of language documents: every language, and the texts of <paramref name="languageId"/>
    /// (or the first language when it is not there).
    /// </summary>
    public static string LanguagesDocument(string folder, int languageId)
    {
        var languages = new JsonArray();
        JsonObject? chosen = null;
        if (Directory.Exists(folder))
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject language)
                {
                    continue;
                }
                var isChosen =
                    language["_id"] is JsonValue id && id.TryGetValue<int>(out var value) && value == languageId;
                if (isChosen || chosen is null)
                {
                    chosen = language;
                }
                languages.Add(language.DeepClone());
            }
        }
        var document = new JsonObject
        {
            ["result"] = languages,
            ["language"] = chosen?.DeepClone() ?? new JsonObject(),
        };
        return document.ToJsonString(WireJson.Options);
    }

    public static string ContentType(string name) =>
        Path.GetExtension(name).ToLowerInvariant() switch
        {
            ".png" => "image/png",
            ".jpg" or ".jpeg" => "image/jpeg",
            ".svg" => "image/svg+xml",
            ".json" => "application/json",
            _ => "application/octet-stream",
        };

    /// <summary>A file name without folders or a leading dot, as every served file has.</summary>
    public static bool IsPlainName(string name) => PlainFileName().IsMatch(name) && !name.StartsWith('.');

    [GeneratedRegex("^[A-Za-z0-9_.-]{1,128}$")]
    private static partial Regex PlainFileName();
}
