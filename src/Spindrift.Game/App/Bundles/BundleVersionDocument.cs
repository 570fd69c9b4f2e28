/*
 * Reads the version document's JSON into a flat bundle list; Parse gives back either a whole
 * document or null, so one malformed category or value rejects all of it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Platform.Files;

namespace Spindrift.Game.App;

/// <summary>The bundle version document: the content versions and every bundle by category, in document order.</summary>
public sealed record BundleVersionDocument(IReadOnlyList<string> Versions, IReadOnlyList<BundleEntry> Bundles)
{
    /// <summary>The document, or null when the text is empty or not such a document.</summary>
    public static BundleVersionDocument? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root || root["bundles"] is not JsonObject categories)
                return null;
            // Versions are optional: a missing or non-array value gives an empty list, and a null
            // element becomes the empty text.
            var versions = root["versions"] is JsonArray list
                ? list.Select(v => v?.GetValue<string>() ?? "").ToList()
                : [];
            var bundles = new List<BundleEntry>();
            foreach (var (category, members) in categories)
            {
                if (members is not JsonObject named)
                    return null;
                // Absent fields fall back to version 0, no preload and a null size and hash. The
                // version is read as a double and truncated, so 3.0 gives 3.
                foreach (var (name, entry) in named)
                    bundles.Add(
                        new BundleEntry(
                            name,
                            category,
                            (int)(entry?["version"]?.GetValue<double>() ?? 0),
                            entry?["preload"]?.GetValue<bool>() ?? false,
                            new FileCheck(entry?["size"]?.GetValue<long>(), entry?["sha256"]?.GetValue<string>())
                        )
                    );
            }
            return new BundleVersionDocument(versions, bundles);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // GetValue throws on a value of the wrong type, such as text for a version, and that
            // ends here too.
            return null;
        }
    }
}
