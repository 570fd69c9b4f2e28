using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Spindrift.Protocol;

namespace Spindrift.Platform.Backend;

/// <summary>
/// The client of the game backend: one connection, logins, named events and pushed messages. Every callback and
/// event is posted to the host's context; answers come in request order, and a login's "authenticated" event
/// comes before its callback. A lost connection is taken up again by itself; requests that were under way are
/// sent again with their ids, which the server answers from its record, so none is applied twice.
/// </summary>
public sealed class BackendClient : IAsyncDisposable
{
    private readonly BackendClientOptions options;
    private readonly OrderedPoster poster;
    private readonly HubConnection connection;
    private readonly Lock gate = new();
    private readonly List<PendingRequest> pending = [];
    private readonly CancellationTokenSource stopping = new();
    private TaskCompletionSource connected = NewSignal();
    private long nextRequestId;
    private string? sessionToken;
    private string? userId;
    private bool started;

    public BackendClient(BackendClientOptions options)
    {
        this.options = options;
        poster = new OrderedPoster(options.Context);
        connection = new HubConnectionBuilder()
            .WithUrl(
                new Uri(options.ServerUrl, HubRoutes.GameHub),
                o =>
                {
                    o.Transports = HttpTransportType.WebSockets;
                    o.SkipNegotiation = true;
                }
            )
            .AddJsonProtocol(o => o.PayloadSerializerOptions.Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping)
            .WithAutomaticReconnect(new RetryForever(options.RetryDelay))
            .Build();
        connection.On<ScriptMessage>(HubRoutes.ScriptMessage, m => poster.PostNow(() => ScriptMessage?.Invoke(m.Data)));
        connection.On<SessionTerminated>(HubRoutes.SessionTerminated, _ => EndSession());
        connection.Reconnecting += _ => Lost();
        connection.Reconnected += _ => ResumeAsync();
        connection.Closed += _ => ClosedAsync();
    }

    /// <summary>Raised with true when the connection is up (and any session resumed), with false when it is lost.</summary>
    public event Action<bool>? Availability;

    /// <summary>Raised with the player id when a login succeeds, before the login's own callback.</summary>
    public event Action<string>? Authenticated;

    /// <summary>A pushed message: the JSON text of an object whose "data" holds the payload.</summary>
    public event Action<string>? ScriptMessage;

    /// <summary>A newer login of the same player has ended this session.</summary>
    public event Action? SessionTerminated;

    /// <summary>
    /// The server no longer knows this session (it was restarted since): the player is logged out here too and
    /// must log in again.
    /// </summary>
    public event Action? SessionLost;

    public string? UserId
    {
        get
        {
            lock (gate)
            {
                return userId;
            }
        }
    }

    public bool IsAuthenticated => UserId is not null;

    public bool IsAvailable => connection.State == HubConnectionState.Connected;

    /// <summary>Starts connecting; availability is raised once the server answers.</summary>
    public void Start()
    {
        lock (gate)
        {
            if (started)
            {
                return;
            }
            started = true;
        }
        _ = ConnectAsync();
    }

    public void AuthenticateDevice(string deviceId, Action<AuthResult> done) =>
        Login(new AuthRequest(AuthKind.Device) { DeviceId = deviceId }, done);

    /// <summary>A social login or link with a token of the sign-in service.</summary>
    public void ConnectSocial(
        string network,
        string token,
        bool switchIfPossible,
        bool errorOnSwitch,
        string? displayName,
        Action<AuthResult> done
    ) =>
        Login(
            new AuthRequest(AuthKind.Connect)
            {
                Network = network,
                Token = token,
                SwitchIfPossible = switchIfPossible,
                ErrorOnSwitch = errorOnSwitch,
                DisplayName = displayName,
            },
            done
        );

    public void RegisterUser(string userName, string password, string displayName, Action<AuthResult> done) =>
        Login(
            new AuthRequest(AuthKind.Register)
            {
                UserName = userName,
                Password = password,
                DisplayName = displayName,
            },
            done
        );

    public void LoginUser(string userName, string password, Action<AuthResult> done) =>
        Login(new AuthRequest(AuthKind.Login) { UserName = userName, Password = password }, done);

    /// <summary>Sends a named event; <paramref name="done"/> gets the answer, or the timeout error after <paramref name="timeout"/>.</summary>
    public void SendEvent(string eventKey, JsonObject attributes, TimeSpan timeout, Action<EventResult> done)
    {
        PendingRequest request;
        lock (gate)
        {
            var id = ++nextRequestId;
            request = new PendingRequest(
                new EventRequest(id, eventKey, attributes.ToJsonString(WireOptions)),
                poster.Reserve(),
                done
            );
            pending.Add(request);
        }
        request.Timeout = options.Time.CreateTimer(
            _ => Finish(request, new EventResult(null, EventResult.TimeoutError)),
            null,
            timeout,
            Timeout.InfiniteTimeSpan
        );
        _ = DispatchAsync(request);
    }

    /// <summary>Keeps a push token on the server; nothing is answered.</summary>
    public void RegisterPush(string deviceOs, string pushId) =>
        _ = SafeAsync(() =>
            connection.SendAsync(HubRoutes.RegisterPush, new PushRegistration(deviceOs, pushId), stopping.Token)
        );

    /// <summary>Drops the session and the connection, connects anew and raises availability again.</summary>
    public void Reset()
    {
        DropSession();
        _ = SafeAsync(async () =>
        {
            await connection.SendAsync(HubRoutes.Logout, stopping.Token);
            await connection.StopAsync(stopping.Token);
        });
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        DropSession();
        await connection.DisposeAsync();
        stopping.Dispose();
    }

    private static readonly JsonSerializerOptions WireOptions = WireJson.Options;

    private void Login(AuthRequest request, Action<AuthResult> done)
    {
        var slot = poster.Reserve();
        _ = LoginAsync(request, slot, done);
    }

    /// <summary>Waits for the connection, and tries again when it is lost under way.</summary>
    private async Task LoginAsync(AuthRequest request, OrderedPoster.Slot slot, Action<AuthResult> done)
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                await WaitConnectedAsync();
                var answer = await connection.InvokeAsync<AuthAnswer>(HubRoutes.Authenticate, request, stopping.Token);
                var result = new AuthResult(
                    answer.UserId,
                    answer.DisplayName,
                    answer.NewPlayer,
                    answer.ScriptData,
                    answer.Error
                );
                string? newUser = null;
                lock (gate)
                {
                    if (!answer.HasError && answer.UserId is { } id)
                    {
                        sessionToken = answer.SessionToken;
                        newUser = userId == id ? null : id;
                        userId = id;
                    }
                }
                poster.Complete(
                    slot,
                    () =>
                    {
                        if (newUser is not null)
                        {
                            Authenticated?.Invoke(newUser);
                        }
                        done(result);
                    }
                );
                return;
            }
            catch (Exception e) when (e is not OperationCanceledException || !stopping.IsCancellationRequested)
            {
                await PauseAsync();
            }
        }
    }

    private async Task DispatchAsync(PendingRequest request)
    {
        while (!request.Finished && !stopping.IsCancellationRequested)
        {
            try
            {
                await WaitConnectedAsync();
                var answer = await connection.InvokeAsync<EventAnswer>(
                    HubRoutes.Event,
                    request.Request,
                    stopping.Token
                );
                Finish(request, new EventResult(answer.ScriptData, answer.Error));
                return;
            }
            catch (Exception e) when (e is not OperationCanceledException || !stopping.IsCancellationRequested)
            {
                // Lost under way: sent again, with the same id, once the session is back.
                await PauseAsync();
            }
        }
    }

    private void Finish(PendingRequest request, EventResult result)
    {
        lock (gate)
        {
            if (request.Finished)
            {
                return;
            }
            request.Finished = true;
            pending.Remove(request);
        }
        request.Timeout?.Dispose();
        poster.Complete(request.Slot, () => request.Done(result));
    }

    private async Task ConnectAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                await connection.StartAsync(stopping.Token);
                await ResumeAsync();
                return;
            }
            catch (Exception e) when (e is not OperationCanceledException || !stopping.IsCancellationRequested)
            {
                await PauseAsync();
            }
        }
    }

    private Task Lost()
    {
        lock (gate)
        {
            if (connected.Task.IsCompleted)
            {
                connected = NewSignal();
            }
        }
        poster.PostNow(() => Availability?.Invoke(false));
        return Task.CompletedTask;
    }

    private async Task ResumeAsync()
    {
        string? token;
        lock (gate)
        {
            token = sessionToken;
        }
        if (token is not null)
        {
            try
            {
                var answer = await connection.InvokeAsync<AuthAnswer>(
                    HubRoutes.Authenticate,
                    new AuthRequest(AuthKind.Resume) { Token = token },
                    stopping.Token
                );
                if (answer.Error == SessionErrors.Ended)
                {
                    EndSession();
                }
                else if (answer.HasError)
                {
                    DropSession();
                    poster.PostNow(() => SessionLost?.Invoke());
                }
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                return;
            }
        }
        Up();
    }

    private async Task ClosedAsync()
    {
        await Lost();
        if (!stopping.IsCancellationRequested)
        {
            await PauseAsync();
            await ConnectAsync();
        }
    }

    private void Up()
    {
        lock (gate)
        {
            connected.TrySetResult();
        }
        poster.PostNow(() => Availability?.Invoke(true));
    }

    private void EndSession()
    {
        DropSession();
        poster.PostNow(() => SessionTerminated?.Invoke());
    }

    /// <summary>Forgets the player and every request under way; their callbacks are not called.</summary>
    private void DropSession()
    {
        List<PendingRequest> dropped;
        lock (gate)
        {
            sessionToken = null;
            userId = null;
            dropped = [.. pending];
            pending.Clear();
            foreach (var request in dropped)
            {
                request.Finished = true;
            }
        }
        foreach (var request in dropped)
        {
            request.Timeout?.Dispose();
            poster.Complete(request.Slot, static () => { });
        }
    }

    private Task WaitConnectedAsync()
    {
        lock (gate)
        {
            return connected.Task.WaitAsync(stopping.Token);
        }
    }

    private async Task PauseAsync()
    {
        try
        {
            await Task.Delay(options.RetryDelay, stopping.Token);
        }
        catch (OperationCanceledException)
        {
            // Stopping: the loops end on their own.
        }
    }

    private static async Task SafeAsync(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception e)
            when (e is InvalidOperationException or IOException or OperationCanceledException or HttpRequestException)
        {
            // Not connected: nothing to tell the server, and the session is already dropped here.
        }
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private sealed class RetryForever(TimeSpan delay) : IRetryPolicy
    {
        public TimeSpan? NextRetryDelay(RetryContext retryContext) => delay;
    }
}
