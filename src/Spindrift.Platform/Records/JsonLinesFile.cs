using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spindrift.Platform.Records;

/// <summary>
/// An append-only file of one JSON object per line, bounded in size: when a line would take it past the limit the
/// file becomes "&lt;name&gt;.1" (replacing the older one) and a new file starts. Safe from any thread.
/// </summary>
public sealed class JsonLinesFile(string path, long maxBytes, TimeProvider time)
{
    private readonly Lock _gate = new();

    public string Path { get; } = path;

    public string PreviousPath => Path + ".1";

    public void Append(string kind, JsonObject values)
    {
        var line = new JsonObject { ["at"] = time.GetUtcNow().ToString("O"), ["kind"] = kind };
        foreach (var (key, value) in values)
            line[key] = value?.DeepClone();
        var text = line.ToJsonString(JsonOptions) + "\n";
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                if (File.Exists(Path) && new FileInfo(Path).Length + text.Length > maxBytes)
                    File.Move(Path, PreviousPath, overwrite: true);
                File.AppendAllText(Path, text);
            }
            catch (IOException)
            {
                // A record that cannot be written is lost; the game goes on.
            }
        }
    }

    public IReadOnlyList<JsonObject> ReadAll()
    {
        lock (_gate)
        {
            var lines = new List<JsonObject>();
            foreach (var file in new[] { PreviousPath, Path })
                if (File.Exists(file))
                    foreach (var text in File.ReadLines(file))
                        if (JsonNode.Parse(text) is JsonObject line)
                            lines.Add(line);
            return lines;
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
