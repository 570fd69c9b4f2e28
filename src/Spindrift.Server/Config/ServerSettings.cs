/*
 * Turns config/server.json into one settings record that cannot be reassigned after it is built.
 * Load reads the whole file and reports JSON and I/O failures as a ServerStartException naming the
 * path. A missing required member fails the load, while an absent optional one keeps the
 * initializer written here, such as 60 for ImmunityMinutes.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spindrift.Server.Config;

/// <summary>The server's own settings, read from the content folder's config/server.json.</summary>
internal sealed record ServerSettings
{
    public const string FileName = "server.json";

    public required JsonObject Versions { get; init; }
    public required string CallbackKey { get; init; }
    public required string CallbackSecret { get; init; }
    public required string TextSecret { get; init; }
    public double ImmunityMinutes { get; init; } = 60;
    public double BuildingProtectionMinutes { get; init; } = 30;
    public double RobbedImmunityMinutes { get; init; } = 20;
    public double IdentityTokenMinutes { get; init; } = 60;

    /// <summary>The oldest game version number whose start is still served; older builds are told to update.</summary>
    public int OldestGameVersion { get; init; }
    public RivalSettings Rivals { get; init; } = new();
    public LeagueSettings Leagues { get; init; } = new();

    public static ServerSettings Load(string configFolder)
    {
        var path = Path.Combine(configFolder, FileName);
        try
        {
            // Only the JSON literal null gets past the deserializer as null; a file of zero length
            // raises JsonException and takes the catch below.
            return JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path))
                ?? throw new ServerStartException($"{path}: the file is empty.");
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new ServerStartException($"{path}: {e.Message}");
        }
    }
}
