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

    public Task<SignInProfile?> GetProfileAsync(
        string network,
        string token,
        CancellationToken cancellationToken = default
    ) => GetAsync<SignInProfile>(SignInRoutes.Me(network), token, cancellationToken);

    /// <summary>The account's friends who play on this server.</summary>
    public async Task<IReadOnlyList<SignInProfile>?> GetFriendsAsync(
        string network,
        string token,
        CancellationToken cancellationToken = default
    ) => await GetAsync<List<SignInProfile>>(SignInRoutes.Friends(network), token, cancellationToken);

    public async Task<bool> AddFriendAsync(
        string network,
        string token,
        string name,
        CancellationToken cancellationToken = default
    )
    {
        using var request = Authorized(HttpMethod.Post, SignInRoutes.Friends(network), token);
        request.Content = JsonContent.Create(new SignInFriendRequest(name));
        using var response = await http.SendAsync(request, cancellationToken);
        return response.IsSuccessStatusCode;
    }

    public async Task<IReadOnlyList<AppRequest>?> GetRequestsAsync(
        string network,
        string token,
        CancellationToken cancellationToken = default
    ) => await GetAsync<List<AppRequest>>(SignInRoutes.Requests(network), token, cancellationToken);

    public async Task<bool> SendRequestAsync(
        string network,
        string token,
        AppRequestSend send,
        CancellationToken cancellationToken = default
    )
    {
        using var request = Authorized(HttpMethod.Post, SignInRoutes.Requests(network), token);
        request.Content = JsonContent.Create(send);
        using var response = await http.SendAsync(request, cancellationToken);
        return response.IsSuccessStatusCode;
    }

    public async Task<bool> DeleteRequestAsync(
        string network,
        string token,
        string requestId,
        CancellationToken cancellationToken = default
    )
    {
        using var request = Authorized(
            HttpMethod.Delete,
            SignInRoutes.Requests(network) + "/" + Uri.EscapeDataString(requestId),
            token
        );
        using var response = await http.SendAsync(request, cancellationToken);
        return response.IsSuccessStatusCode;
    }

    /// <summary>The address of an account's profile picture.</summary>
    public Uri PictureAddress(string accountId) =>
        new(
            http.BaseAddress ?? throw new InvalidOperationException("The sign-in client needs a base address."),
            $"{SignInRoutes.Pictures}/{Uri.EscapeDataString(accountId)}{SignInRoutes.PictureExtension}"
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

    private static HttpRequestMessage Authorized(HttpMethod method, string route, string token) =>
        new(method, route) { Headers = { Authorization = new AuthenticationHeaderValue("Bearer", token) } };
}
