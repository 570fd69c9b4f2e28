using System.Net.Http.Headers;
using System.Net.Http.Json;
using Spindrift.Protocol;

namespace Spindrift.Platform.SignIn;

/// <summary>
/// The client of the server's own sign-in service, which stands in for the social networks: an account on this
/// server with a name and passphrase, its profile, friends and requests, and the token the backend verifies.
/// </summary>
public sealed class SignInClient(HttpClient http)
{
    /// <summary>A new account; null when the name is taken or the details are refused.</summary>
    public Task<SignInSession?> RegisterAsync(
        string network,
        SignInCredentials credentials,
        CancellationToken cancellationToken = default
    ) => PostForSessionAsync(SignInRoutes.Register(network), credentials, cancellationToken);

    /// <summary>A token for an existing account; null when name or passphrase are wrong.</summary>
    public Task<SignInSession?> LoginAsync(
        string network,
        SignInCredentials credentials,
        CancellationToken cancellationToken = default
    ) => PostForSessionAsync(SignInRoutes.Login(network), credentials, cancellationToken);

    /// <summary>The account's friends who play on this server.</summary>
    public async Task<IReadOnlyList<SignInProfile>?> GetFriendsAsync(
        string network,
        string token,
        CancellationToken cancellationToken = default
    ) => await GetAsync<List<SignInProfile>>(SignInRoutes.Friends(network), token, cancellationToken);

    public async Task<IReadOnlyList<AppRequest>?> GetRequestsAsync(
        string network,
        string token,
        CancellationToken cancellationToken = default
    ) => await GetAsync<List<AppRequest>>(SignInRoutes.Requests(network), token, cancellationToken);

    public Task<bool> SendRequestAsync(
        string network,
        string token,
        AppRequestSend send,
        CancellationToken cancellationToken = default
    )
    {
        var request = Authorized(HttpMethod.Post, SignInRoutes.Requests(network), token);
        request.Content = JsonContent.Create(send);
        return SucceedsAsync(request, cancellationToken);
    }

    public Task<bool> DeleteRequestAsync(
        string network,
        string token,
        string requestId,
        CancellationToken cancellationToken = default
    ) =>
        SucceedsAsync(
            Authorized(
                HttpMethod.Delete,
                SignInRoutes.Requests(network) + "/" + Uri.EscapeDataString(requestId),
                token
            ),
            cancellationToken
        );

    private async Task<SignInSession?> PostForSessionAsync(
        string route,
        SignInCredentials credentials,
        CancellationToken cancellationToken
    )
    {
        using var response = await http.PostAsJsonAsync(route, credentials, cancellationToken);
        return response.IsSuccessStatusCode
            ? await response.Content.ReadFromJsonAsync<SignInSession>(cancellationToken)
            : null;
    }

    private async Task<T?> GetAsync<T>(string route, string token, CancellationToken cancellationToken)
        where T : class
    {
        using var request = Authorized(HttpMethod.Get, route, token);
        using var response = await http.SendAsync(request, cancellationToken);
        return response.IsSuccessStatusCode ? await response.Content.ReadFromJsonAsync<T>(cancellationToken) : null;
    }

    /// <summary>Sends a request, which it then disposes, and tells whether the service took it.</summary>
    private async Task<bool> SucceedsAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        using (request)
        {
            using var response = await http.SendAsync(request, cancellationToken);
            return response.IsSuccessStatusCode;
        }
    }

    private static HttpRequestMessage Authorized(HttpMethod method, string route, string token) =>
        new(method, route) { Headers = { Authorization = new AuthenticationHeaderValue("Bearer", token) } };
}
