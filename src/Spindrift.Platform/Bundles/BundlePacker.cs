/*
 * Turns a content folder into bundle archives and a version document, which is both the output and
 * the memory of the next run. Pack reads the earlier document, lets Bundle write and hash each
 * archive and settle its version against the earlier entry, and writes the new document last. The
 * versions hold steady only because WriteArchive gives equal bytes for equal input: files in
 * ordinal order, each with a fixed entry time.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Platform.Files;

namespace Spindrift.Platform.Bundles;

/// <summary>
/// Builds the downloadable bundles from the content folder: one archive per island world ("world" + number, from
/// art/islands/&lt;number&gt;-&lt;name&gt;/, its island.json entered as the template "Island"), the card pictures
/// ("cardimages", from art/cardimages/), and the version document beside them. A bundle whose bytes changed gets the next version; an unchanged one keeps its own.
/// </summary>
public static class BundlePacker
{
    public const string VersionDocument = "versions.json";
    public const string WorldCategory = "worlds";
    public const string CardCategory = "cards";
    public const string CardImages = "cardimages";
    public const string IslandTemplate = "Island";

    private const string DefaultContentVersion = "1.0.0";

    // Fixed so that packing the same files again gives the same bytes.
    private static readonly DateTimeOffset EntryTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static JsonObject Pack(string contentFolder, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        var documentPath = Path.Combine(outputFolder, VersionDocument);
        // Read before anything is written; without a file, or when its root is no object, every
        // bundle counts as new.
        var previous = File.Exists(documentPath) ? JsonNode.Parse(File.ReadAllText(documentPath)) as JsonObject : null;
        var worlds = new JsonObject();
        foreach (var (number, folder) in WorldFolders(Path.Combine(contentFolder, "art", "islands")))
            worlds["world" + number] = Bundle(
                folder,
                outputFolder,
                "world" + number,
                previous?["bundles"]?[WorldCategory]
            );
        var bundles = new JsonObject { [WorldCategory] = worlds };
        var cards = Path.Combine(contentFolder, "art", CardImages);
        // Without a card folder the document has no "cards" category at all.
        if (Directory.Exists(cards))
            bundles[CardCategory] = new JsonObject
            {
                [CardImages] = Bundle(cards, outputFolder, CardImages, previous?["bundles"]?[CardCategory]),
            };
        // The "versions" list is carried over from the earlier document, cloned because a JsonNode
        // can have only one parent.
        var document = new JsonObject
        {
            ["versions"] = previous?["versions"]?.DeepClone() ?? new JsonArray(DefaultContentVersion),
            ["bundles"] = bundles,
        };
        // Written after all archives, so a run that throws earlier leaves the old hashes in place
        // for the next comparison.
        File.WriteAllText(
            documentPath,
            document.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n"
        );
        return document;
    }

    /// <summary>Packs one folder; a bundle whose bytes changed takes the next version.</summary>
    private static JsonObject Bundle(string folder, string outputFolder, string name, JsonNode? previousCategory)
    {
        var path = Path.Combine(outputFolder, name);
        WriteArchive(folder, path);
        var hash = FileCheck.HashOf(path);
        var before = previousCategory?[name];
        // With no earlier entry this is 0 and the missing hash differs, so a new bundle gets
        // version 1. A recorded version 3 stays 3 while the hash is equal and becomes 4 when it is
        // not.
        var version = before?["version"]?.GetValue<int>() ?? 0;
        if (before?["sha256"]?.GetValue<string>() != hash)
            version++;
        return new JsonObject
        {
            ["version"] = version,
            ["preload"] = false,
            ["size"] = new FileInfo(path).Length,
            ["sha256"] = hash,
        };
    }

    /// <summary>
    /// The number is the text before the first '-': "12-reef" gives 12, and a folder without a
    /// leading number is skipped. Ordinal order puts "10-a" before "2-b".
    /// </summary>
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

    /// <summary>
    /// Takes only the files directly in the folder; subfolders are not packed.
    /// </summary>
    private static void WriteArchive(string folder, string path)
    {
        var temporary = path + ".tmp";
        // The block closes the archive before the move, since disposing it writes the zip
        // directory and releases the file.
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
