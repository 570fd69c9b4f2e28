using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Platform.Files;

namespace Spindrift.Platform.Bundles;

/// <summary>
/// Builds the downloadable bundles from the content folder: one archive per island world ("world" + number, from
/// art/islands/&lt;number&gt;-&lt;name&gt;/, its island.json entered as the template "Island"), and the version
/// document beside them. A bundle whose bytes changed gets the next version; an unchanged one keeps its own.
/// </summary>
public static class BundlePacker
{
    public const string VersionDocument = "versions.json";
    public const string WorldCategory = "worlds";
    public const string IslandTemplate = "Island";

    private const string DefaultContentVersion = "1.0.0";

    // Fixed so that packing the same files again gives the same bytes.
    private static readonly DateTimeOffset EntryTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static JsonObject Pack(string contentFolder, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        var documentPath = Path.Combine(outputFolder, VersionDocument);
        var previous = File.Exists(documentPath) ? JsonNode.Parse(File.ReadAllText(documentPath)) as JsonObject : null;
        var worlds = new JsonObject();
        foreach (var (number, folder) in WorldFolders(Path.Combine(contentFolder, "art", "islands")))
        {
            var name = "world" + number;
            var path = Path.Combine(outputFolder, name);
            WriteArchive(folder, path);
            var hash = FileCheck.HashOf(path);
            var before = previous?["bundles"]?[WorldCategory]?[name];
            var version = before?["version"]?.GetValue<int>() ?? 0;
            if (before?["sha256"]?.GetValue<string>() != hash)
                version++;
            worlds[name] = new JsonObject
            {
                ["version"] = version,
                ["preload"] = false,
                ["size"] = new FileInfo(path).Length,
                ["sha256"] = hash,
            };
        }
        var document = new JsonObject
        {
            ["versions"] = previous?["versions"]?.DeepClone() ?? new JsonArray(DefaultContentVersion),
            ["bundles"] = new JsonObject { [WorldCategory] = worlds },
        };
        File.WriteAllText(
            documentPath,
            document.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n"
        );
        return document;
    }

    private static IEnumerable<(int Number, string Folder)> WorldFolders(string islands)
    {
        if (!Directory.Exists(islands))
            yield break;
        foreach (var folder in Directory.EnumerateDirectories(islands).Order(StringComparer.Ordinal))
        {
            var prefix = Path.GetFileName(folder).Split('-')[0];
            if (int.TryParse(prefix, out var number))
                yield return (number, folder);
        }
    }

    private static void WriteArchive(string folder, string path)
    {
        var temporary = path + ".tmp";
        using (var zip = ZipFile.Open(temporary, ZipArchiveMode.Create))
        {
            foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
            {
                var entryName =
                    Path.GetFileName(file) == "island.json" ? IslandTemplate + ".json" : Path.GetFileName(file);
                var entry = zip.CreateEntry(entryName, CompressionLevel.Optimal);
                entry.LastWriteTime = EntryTime;
                using var sink = entry.Open();
                using var source = File.OpenRead(file);
                source.CopyTo(sink);
            }
        }
        File.Move(temporary, path, overwrite: true);
    }
}
