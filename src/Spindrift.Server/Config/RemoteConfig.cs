using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Spindrift.Server.Config;

/// <summary>
/// The remote values a build reads at start, from config/remote.json: "Defaults" for every build, and under
/// "Builds" the values of one build version that differ. The game reads one value, "version": the
/// configuration document it asks for. The file is checked when the server starts; a bad key stops the start
/// with its name.
/// </summary>
internal sealed partial class RemoteConfig
{
    public const string FileName = "remote.json";
    private const string DefaultsKey = "Defaults";
    private const string BuildsKey = "Builds";

    /// <summary>The values the game reads, with the check of each.</summary>
    private static readonly Dictionary<string, (Func<string, bool> Valid, string Problem)> Known = new(
        StringComparer.Ordinal
    )
    {
        ["version"] = (v => DottedVersion().IsMatch(v), "must be a version text such as 1.0.0"),
    };

    private readonly JsonObject _defaults;
    private readonly Dictionary<string, JsonObject> _builds;

    private RemoteConfig(JsonObject defaults, Dictionary<string, JsonObject> builds)
    {
        _defaults = defaults;
        _builds = builds;
    }

    /// <summary>The values for a build: its own over the defaults; a build without an entry gets the defaults.</summary>
    public JsonObject For(string? build)
    {
        var values = (JsonObject)_defaults.DeepClone();
        if (build is not null && _builds.TryGetValue(build, out var own))
        {
            foreach (var (key, value) in own)
            {
                values[key] = value?.DeepClone();
            }
        }
        return values;
    }

    public static RemoteConfig Load(string configFolder)
    {
        var path = Path.Combine(configFolder, FileName);
        var document = ConfigFile.ReadObject(path);
        var defaults = Values(path, document[DefaultsKey], DefaultsKey);
        if (document[BuildsKey] is not JsonObject buildList)
        {
            throw Bad(path, BuildsKey, "must be an object of build versions");
        }
        var builds = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        foreach (var (build, values) in buildList)
        {
            var key = $"{BuildsKey}.{build}";
            if (!DottedVersion().IsMatch(build))
            {
                throw Bad(path, key, "must be a build version such as 1.0.0");
            }
            builds[build] = Values(path, values, key);
        }
        foreach (var key in document.Select(p => p.Key).Where(k => k is not (DefaultsKey or BuildsKey)))
        {
            throw Bad(path, key, $"is not read; the file holds \"{DefaultsKey}\" and \"{BuildsKey}\"");
        }
        return new RemoteConfig(defaults, builds);
    }

    private static JsonObject Values(string path, JsonNode? node, string at)
    {
        if (node is not JsonObject values)
        {
            throw Bad(path, at, "must be an object of values");
        }
        foreach (var (key, value) in values)
        {
            if (!Known.TryGetValue(key, out var check))
            {
                throw Bad(path, $"{at}.{key}", $"is not a value the game reads ({string.Join(", ", Known.Keys)})");
            }
            if (value is not JsonValue text || !text.TryGetValue<string>(out var s) || !check.Valid(s))
            {
                throw Bad(path, $"{at}.{key}", check.Problem);
            }
        }
        return (JsonObject)values.DeepClone();
    }

    private static ServerStartException Bad(string path, string key, string problem) =>
        new($"{path}: key \"{key}\" {problem}.");

    [GeneratedRegex(@"^\d{1,6}(\.\d{1,6}){0,3}$")]
    private static partial Regex DottedVersion();
}
