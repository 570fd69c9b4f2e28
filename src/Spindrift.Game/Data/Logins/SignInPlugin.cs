using Spindrift.Engine;
using Spindrift.Platform.SignIn;
using Spindrift.Protocol;

namespace Spindrift.Game.Data.Logins;

/// <summary>
/// One network of our own sign-in service: an account on this server with a name and passphrase. The token of
/// the current sign-in is kept in memory only. Results come back on the host's thread; failures as error codes.
/// </summary>
public abstract class SignInPlugin(Host host, string network, int notLoggedCode, int unknownCode)
{
    private SignInSession? _session;

    protected Host Host => host;

    public string Network => network;

    public bool IsSignedIn => _session is not null;

    /// <summary>The token of the current sign-in, which the backend verifies.</summary>
    public string? Token => _session?.Token;

    public string? DisplayName => _session?.DisplayName;

    public string? AccountId => _session?.AccountId;

    /// <summary>
    /// Signs in with an existing account, or makes one when <paramref name="register"/> is set. A refused attempt
    /// leaves an earlier sign-in as it was.
    /// </summary>
    public void SignIn(SignInCredentials credentials, bool register, Action<bool, string> signedIn) =>
        Run(
            register ? Client.RegisterAsync(network, credentials) : Client.LoginAsync(network, credentials),
            session =>
            {
                if (session is null)
                {
                    signedIn(false, "");
                    return;
                }
                _session = session;
                OnSignedIn(session);
                signedIn(true, session.Token);
            },
            () => signedIn(false, "")
        );

    public virtual void IsLogged(Action<bool> loggedCB) => loggedCB(IsSignedIn);

    public void CheckLogin(Action loginSuccessCB, Action<int>? error)
    {
        if (IsSignedIn)
            loginSuccessCB();
        else
        {
            Forget();
            error?.Invoke(notLoggedCode);
        }
    }

    public void Logout(Action done)
    {
        Forget();
        done();
    }

    public virtual void GetUserInfo(Action<SignInUser> userInfoCB, Action<int>? errorCB) =>
        CheckLogin(() => userInfoCB(new SignInUser(_session!.AccountId, _session.DisplayName)), errorCB);

    /// <summary>The account's friends who play on this server.</summary>
    public void GetFriends(Action<IReadOnlyList<SignInUser>> friendsCB, Action<int>? errorCB) =>
        WithToken(
            token => Client.GetFriendsAsync(network, token),
            friends => friendsCB([.. friends.Select(f => new SignInUser(f.Id, f.DisplayName))]),
            errorCB
        );

    public void GetAppRequests(Action<IReadOnlyList<AppRequest>> requestCB, Action<int>? errorCB) =>
        WithToken(token => Client.GetRequestsAsync(network, token), requestCB, errorCB);

    public void SendRequest(IReadOnlyList<string> ids, string data, Action successCB, Action<int>? errorCB) =>
        WithToken(
            async token => await Client.SendRequestAsync(network, token, new AppRequestSend(ids, data)) ? "" : null,
            _ => successCB(),
            errorCB
        );

    public void DeleteRequests(string requestId, Action<bool>? onDeleteCB) =>
        WithToken(
            async token => await Client.DeleteRequestAsync(network, token, requestId) ? "" : null,
            _ => onDeleteCB?.Invoke(true),
            null
        );

    protected virtual void OnSignedIn(SignInSession session) { }

    protected virtual void Forget() => _session = null;

    private SignInClient Client => SignInClients.For(host);

    private void WithToken<T>(Func<string, Task<T?>> call, Action<T> answer, Action<int>? errorCB)
        where T : class
    {
        if (_session is not { } session)
        {
            errorCB?.Invoke(notLoggedCode);
            return;
        }
        Run(
            call(session.Token),
            result =>
            {
                if (result is null)
                    errorCB?.Invoke(unknownCode);
                else
                    answer(result);
            },
            () => errorCB?.Invoke(unknownCode)
        );
    }

    /// <summary>Awaits on the host's thread; a network failure goes to <paramref name="failed"/>.</summary>
    private async void Run<T>(Task<T> call, Action<T> done, Action failed)
    {
        T result;
        try
        {
            result = await call;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            host.Log.Warn("signin", $"{network}: {e.Message}");
            host.Post(failed);
            return;
        }
        host.Post(() => done(result));
    }
}
