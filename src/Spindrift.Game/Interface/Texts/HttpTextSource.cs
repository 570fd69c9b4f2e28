using System.Globalization;
using Spindrift.Game.Data.Config;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// Texts from the backend: GET {server}/callback/{key}/localization/{credential}?language={id}&amp;playerId={id}.
/// The key and the credential are build settings shared with the backend.
/// </summary>
public sealed class HttpTextSource(HttpClient http, Uri server, string key, string credential) : ITextSource
{
    /// <summary>The credential of the text address, shared with the backend's settings.</summary>
    public const string Credential = "7b2e4d6f8a0c1e3g5i7k9m1o3q5s7u9w";

    /// <summary>The texts of the game's own server, with this build's key.</summary>
    public static HttpTextSource ForServer(HttpClient http, Uri server) =>
        new(http, server, BuildSettings.CallbackKey, Credential);

    public async Task<string> FetchAsync(int languageId, string playerId, CancellationToken cancellation)
    {
        var language = languageId.ToString(CultureInfo.InvariantCulture);
        var path =
            $"callback/{Uri.EscapeDataString(key)}/localization/{Uri.EscapeDataString(credential)}"
            + $"?language={language}&playerId={Uri.EscapeDataString(playerId)}";
        using var answer = await http.GetAsync(new Uri(server, path), cancellation);
        answer.EnsureSuccessStatusCode();
        return await answer.Content.ReadAsStringAsync(cancellation);
    }
}
