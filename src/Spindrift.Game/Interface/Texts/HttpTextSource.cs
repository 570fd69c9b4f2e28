using System.Globalization;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// Texts from the backend: GET {server}/callback/{key}/localization/{credential}?language={id}&amp;playerId={id}.
/// The key and the credential are build settings shared with the backend.
/// </summary>
public sealed class HttpTextSource(HttpClient http, Uri server, string key, string credential) : ITextSource
{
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
