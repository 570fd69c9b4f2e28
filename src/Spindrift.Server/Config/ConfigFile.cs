using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spindrift.Server.Config;

internal static class ConfigFile
{
    /// <summary>A configuration file read as one JSON object; anything else stops the start with the file's path.</summary>
    public static JsonObject ReadObject(string path)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(path))?.AsObject() ?? throw new JsonException("not an object");
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            throw new ServerStartException($"{path}: cannot be read as a JSON object ({e.Message}).");
        }
    }
}
