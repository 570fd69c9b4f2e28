using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Engine;

namespace Spindrift.Game.App.Startup;

/// <summary>
/// Chooses, before any login, whether this build talks to the live server, to the review server, or must be
/// updated first, from the builds that the backend's version document names. One per running game.
/// </summary>
public sealed class VersionManager(Func<CancellationToken, Task<string>> fetchDocument)
{
    private static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The version manager of the running game, reading the document from its server.</summary>
    public static VersionManager Instance =>
        Host.Running.Slots.GetOrAdd(() =>
        {
            var server =
                Host.Running.Slots.Get<GameLaunch>()?.Server ?? throw new InvalidOperationException("No server.");
            return new VersionManager(cancellation => FetchAsync(server, cancellation));
        });

    public ServerType CurrentServerType { get; private set; } = ServerType.Error;

    /// <summary>A routine that fetches the version document, sets <see cref="CurrentServerType"/> and calls back once.</summary>
    public IEnumerable<Wait> GetServer(Action<ServerType> serverCB)
    {
        using var timeout = new CancellationTokenSource(FetchTimeout);
        var download = fetchDocument(timeout.Token);
        yield return Wait.For(download);
        CurrentServerType = download.IsCompletedSuccessfully ? Choose(download.Result) : ServerType.Error;
        serverCB(CurrentServerType);
    }

    /// <summary>The server for a version document; a document that cannot be read counts as not fetched.</summary>
    public static ServerType Choose(string document, string applicationVersion = BuildSettings.ApplicationVersion)
    {
        if (string.IsNullOrEmpty(document))
            return ServerType.Error;
        try
        {
            var result = JsonNode.Parse(document.Replace("\\", "", StringComparison.Ordinal))?["result"];
            var review = result?["BuildVersionReview"]?.GetValue<string>();
            var live = result?["BuildVersionLive"]?.GetValue<string>();
            if (review is null || live is null)
                return ServerType.Error;
            if (StringVersionCheck(review, applicationVersion))
                return ServerType.Live;
            return StringVersionCheck(live, applicationVersion) ? ServerType.Review : ServerType.Update;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return ServerType.Error;
        }
    }

    /// <summary>
    /// Whether <paramref name="applicationVersion"/> is at least <paramref name="versionString"/>, part by part as
    /// numbers; a part the application lacks counts as 0.
    /// </summary>
    public static bool StringVersionCheck(
        string versionString,
        string applicationVersion = BuildSettings.ApplicationVersion
    )
    {
        var wanted = versionString.Split('.');
        var have = applicationVersion.Split('.');
        for (var i = 0; i < wanted.Length; i++)
        {
            var a = int.Parse(wanted[i], System.Globalization.CultureInfo.InvariantCulture);
            var b = i < have.Length ? int.Parse(have[i], System.Globalization.CultureInfo.InvariantCulture) : 0;
            if (b != a)
                return b > a;
        }
        return true;
    }

    private static async Task<string> FetchAsync(Uri server, CancellationToken cancellation)
    {
        using var http = new HttpClient();
        var path =
            $"callback/{Uri.EscapeDataString(BuildSettings.CallbackKey)}/gameversion/"
            + Uri.EscapeDataString(BuildSettings.CallbackSecret);
        using var answer = await http.GetAsync(new Uri(server, path), cancellation);
        answer.EnsureSuccessStatusCode();
        return await answer.Content.ReadAsStringAsync(cancellation);
    }
}
