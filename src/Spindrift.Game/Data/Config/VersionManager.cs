using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App.Startup;

namespace Spindrift.Game.Data.Config;

/// <summary>
/// Chooses from the server's version document whether this build plays on the live server, on the review
/// server, or must be updated first; the choice holds for the running game.
/// </summary>
public sealed class VersionManager
{
    public ServerType ServerType { get; private set; } = ServerType.Error;

    /// <summary>The last choice of the running game.</summary>
    public static ServerType CurrentServerType =>
        Host.Running.Slots.Get<VersionManager>()?.ServerType ?? ServerType.Error;

    public static int CurrentVersion => BuildSettings.CurrentVersion;

    /// <summary>Fetches the version document and calls back once, on the host's thread.</summary>
    public static async void GetServer(Action<ServerType> serverCB)
    {
        var host = Host.Running;
        var manager = host.Slots.GetOrAdd(() => new VersionManager());
        string? text = null;
        try
        {
            using var http = new HttpClient { BaseAddress = host.Slots.Get<GameLaunch>()?.Server };
            var path = $"/callback/{BuildSettings.CallbackKey}/gameversion/{BuildSettings.CallbackSecret}";
            text = await http.GetStringAsync(new Uri(path, UriKind.Relative));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            host.Log.Warn("version", "The version document could not be fetched: " + e.Message);
        }
        var type = Choose(text, BuildSettings.ApplicationVersion);
        host.Post(() =>
        {
            manager.ServerType = type;
            serverCB(type);
        });
    }

    /// <summary>
    /// At or above the review version: live; at or above the live version: review; older: update. A document that
    /// is empty, unreadable or lacks a version gives <see cref="ServerType.Error"/>.
    /// </summary>
    public static ServerType Choose(string? document, string applicationVersion)
    {
        if (string.IsNullOrEmpty(document))
            return ServerType.Error;
        JsonNode? parsed;
        try
        {
            parsed = JsonNode.Parse(document.Replace("\\", "", StringComparison.Ordinal));
        }
        catch (System.Text.Json.JsonException)
        {
            return ServerType.Error;
        }
        if (
            parsed?["result"] is not JsonObject result
            || Text(result, "BuildVersionReview") is not { } review
            || Text(result, "BuildVersionLive") is not { } live
        )
            return ServerType.Error;
        if (StringVersionCheck(applicationVersion, review))
            return ServerType.Live;
        return StringVersionCheck(applicationVersion, live) ? ServerType.Review : ServerType.Update;
    }

    /// <summary>True when the application's version is at least <paramref name="versionString"/>, part by part as numbers.</summary>
    public static bool StringVersionCheck(string versionString) =>
        StringVersionCheck(BuildSettings.ApplicationVersion, versionString);

    /// <summary>A missing or non-numeric part counts as 0.</summary>
    public static bool StringVersionCheck(string applicationVersion, string versionString)
    {
        var wanted = versionString.Split('.');
        var own = applicationVersion.Split('.');
        for (var i = 0; i < wanted.Length; i++)
        {
            var a = Part(wanted, i);
            var b = Part(own, i);
            if (b != a)
                return b > a;
        }
        return true;
    }

    private static long Part(string[] parts, int index) =>
        index < parts.Length && long.TryParse(parts[index], NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : 0;

    private static string? Text(JsonObject result, string name) =>
        result[name]?.GetValueKind() == System.Text.Json.JsonValueKind.String ? result[name]!.GetValue<string>() : null;
}
