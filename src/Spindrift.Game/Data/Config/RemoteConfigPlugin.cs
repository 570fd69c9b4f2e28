using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App.Startup;

namespace Spindrift.Game.Data.Config;

/// <summary>
/// The remote values of this build, served by the backend for this build's version. The configuration "version"
/// names the configuration document to ask the server for; until values are fetched, and whenever a fetch
/// fails, it is this build's own version, which the server maps to its default document when unknown. The values
/// may be read from any thread: every analytics event reads the version, and the error hook runs where the error
/// was logged.
/// </summary>
public sealed class RemoteConfigPlugin
{
    public const string VersionKey = "version";

    private readonly Lock _gate = new();
    private readonly Log _log;
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal)
    {
        [VersionKey] = BuildSettings.ApplicationVersion,
    };

    private RemoteConfigPlugin(Log log) => _log = log;

    public static RemoteConfigPlugin Instance =>
        Host.Running.Slots.GetOrAdd(() =>
        {
            Host.Running.Log.Info("remote", "Configuration version defaults to " + BuildSettings.ApplicationVersion);
            return new RemoteConfigPlugin(Host.Running.Log);
        });

    /// <summary>Fetches and takes up the remote values, then calls back on the host's thread, also after a failure.</summary>
    public async void LoadRemoteConfig(Action onComplete)
    {
        var host = Host.Running;
        var fetched = await FetchAsync(host);
        host.Post(() =>
        {
            lock (_gate)
                foreach (var (key, value) in fetched)
                    _values[key] = value;
            host.Log.Info("remote", $"Remote values taken up: {fetched.Count}");
            onComplete();
        });
    }

    public string GetStringValue(string key)
    {
        string value;
        lock (_gate)
            value = _values.GetValueOrDefault(key, "");
        _log.Info("remote", key + " = " + value);
        return value;
    }

    /// <summary>The served text values; none when the server cannot be reached or answers something else.</summary>
    private static async Task<Dictionary<string, string>> FetchAsync(Host host)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (host.Slots.Get<GameLaunch>()?.Server is not { } server)
            return values;
        try
        {
            using var http = new HttpClient { BaseAddress = server };
            var path =
                $"/callback/{BuildSettings.CallbackKey}/remoteconfig/{BuildSettings.CallbackSecret}"
                + $"?build={Uri.EscapeDataString(BuildSettings.ApplicationVersion)}";
            if (JsonNode.Parse(await http.GetStringAsync(new Uri(path, UriKind.Relative))) is JsonObject served)
                foreach (var (key, value) in served)
                    if (value is JsonValue text && text.TryGetValue<string>(out var s))
                        values[key] = s;
        }
        catch (Exception e)
            when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or JsonException)
        {
            host.Log.Warn("remote", "The remote values could not be fetched: " + e.Message);
        }
        return values;
    }
}
