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
public sealed class BackendClient : IBackendTransport
{
    private readonly BackendClientOptions _options;
    private readonly OrderedPoster _poster;
    private readonly HubConnection _connection;
    private readonly Lock _gate = new();
    private readonly List<PendingRequest> _pending = [];
    private readonly CancellationTokenSource _stopping = new();
    private TaskCompletionSource _connected = NewSignal();
    private long _nextRequestId;
    private string? _sessionToken;
    private string? _userId;
    private bool _started;

    public BackendClient(BackendClientOptions options)
    {
        _options = options;
        _poster = new OrderedPoster(options.Context);
        _connection = new HubConnectionBuilder()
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
        _connection.On<ScriptMessage>(
            HubRoutes.ScriptMessage,
            m => _poster.PostNow(() => ScriptMessage?.Invoke(m.Data))
        );
        _connection.On<SessionTerminated>(HubRoutes.SessionTerminated, _ => EndSession());
        _connection.Reconnecting += _ => Lost();
        _connection.Reconnected += _ => ResumeAsync();
        _connection.Closed += _ => ClosedAsync();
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
            lock (_gate)
            {
                return _userId;
            }
        }
    }

    public bool IsAuthenticated => UserId is not null;

    public bool IsAvailable => _connection.State == HubConnectionState.Connected;

    /// <summary>Starts connecting; availability is raised once the server answers.</summary>
    public void Start()
    {
        lock (_gate)
        {
            if (_started)
            {
                return;
            }
            _started = true;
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
        lock (_gate)
        {
            var id = ++_nextRequestId;
            request = new PendingRequest(
                new EventRequest(id, eventKey, attributes.ToJsonString(WireOptions)),
                _poster.Reserve(),
                done
            );
            _pending.Add(request);
        }
        request.Timeout = _options.Time.CreateTimer(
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
            _connection.SendAsync(HubRoutes.RegisterPush, new PushRegistration(deviceOs, pushId), _stopping.Token)
        );

    /// <summary>Drops the session and the connection, connects anew and raises availability again.</summary>
    public void Reset()
    {
        DropSession();
        _ = SafeAsync(async () =>
        {
            await _connection.SendAsync(HubRoutes.Logout, _stopping.Token);
            await _connection.StopAsync(_stopping.Token);
        });
    }

    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync();
        DropSession();
        await _connection.DisposeAsync();
        _stopping.Dispose();
    }

    private static readonly JsonSerializerOptions WireOptions = WireJson.Options;

    private void Login(AuthRequest request, Action<AuthResult> done)
    {
        var slot = _poster.Reserve();
        _ = LoginAsync(request, slot, done);
    }

    /// <summary>Waits for the connection, and tries again when it is lost under way.</summary>
    private async Task LoginAsync(AuthRequest request, OrderedPoster.Slot slot, Action<AuthResult> done)
    {
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                await WaitConnectedAsync();
                var answer = await _connection.InvokeAsync<AuthAnswer>(
                    HubRoutes.Authenticate,
                    request,
                    _stopping.Token
                );
                var result = new AuthResult(
                    answer.UserId,
                    answer.DisplayName,
                    answer.NewPlayer,
                    answer.ScriptData,
                    answer.Error
                );
                string? newUser = null;
                lock (_gate)
                {
                    if (!answer.HasError && answer.UserId is { } id)
                    {
                        _sessionToken = answer.SessionToken;
                        newUser = _userId == id ? null : id;
                        _userId = id;
                    }
                }
                _poster.Complete(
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
            catch (Exception e) when (e is not OperationCanceledException || !_stopping.IsCancellationRequested)
            {
                await PauseAsync();
            }
        }
    }

    private async Task DispatchAsync(PendingRequest request)
    {
        while (!request.Finished && !_stopping.IsCancellationRequested)
        {
            try
            {
                await WaitConnectedAsync();
                var answer = await _connection.InvokeAsync<EventAnswer>(
                    HubRoutes.Event,
                    request.Request,
                    _stopping.Token
                );
                Finish(request, new EventResult(answer.ScriptData, answer.Error));
                return;
            }
            catch (Exception e) when (e is not OperationCanceledException || !_stopping.IsCancellationRequested)
            {
                // Lost under way: sent again, with the same id, once the session is back.
                await PauseAsync();
            }
        }
    }

    private void Finish(PendingRequest request, EventResult result)
    {
        lock (_gate)
        {
            if (request.Finished)
            {
                return;
            }
            request.Finished = true;
            _pending.Remove(request);
        }
        request.Timeout?.Dispose();
        _poster.Complete(request.Slot, () => request.Done(result));
    }

    private async Task ConnectAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                await _connection.StartAsync(_stopping.Token);
                await ResumeAsync();
                return;
            }
            catch (Exception e) when (e is not OperationCanceledException || !_stopping.IsCancellationRequested)
            {
                await PauseAsync();
            }
        }
    }

    private Task Lost()
    {
        lock (_gate)
        {
            if (_connected.Task.IsCompleted)
            {
                _connected = NewSignal();
            }
        }
        _poster.PostNow(() => Availability?.Invoke(false));
        return Task.CompletedTask;
    }

    private async Task ResumeAsync()
    {
        string? token;
        lock (_gate)
        {
            token = _sessionToken;
        }
        if (token is not null)
        {
            try
            {
                var answer = await _connection.InvokeAsync<AuthAnswer>(
                    HubRoutes.Authenticate,
                    new AuthRequest(AuthKind.Resume) { Token = token },
                    _stopping.Token
                );
                if (answer.Error == SessionErrors.Ended)
                {
                    EndSession();
                }
                else if (answer.HasError)
                {
                    DropSession();
                    _poster.PostNow(() => SessionLost?.Invoke());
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
        if (!_stopping.IsCancellationRequested)
        {
            await PauseAsync();
            await ConnectAsync();
        }
    }

    private void Up()
    {
        lock (_gate)
        {
            _connected.TrySetResult();
        }
        _poster.PostNow(() => Availability?.Invoke(true));
    }

    private void EndSession()
    {
        DropSession();
        _poster.PostNow(() => SessionTerminated?.Invoke());
    }

    /// <summary>Forgets the player and every request under way; their callbacks are not called.</summary>
    private void DropSession()
    {
        List<PendingRequest> dropped;
        lock (_gate)
        {
            _sessionToken = null;
            _userId = null;
            dropped = [.. _pending];
            _pending.Clear();
            foreach (var request in dropped)
            {
                request.Finished = true;
            }
        }
        foreach (var request in dropped)
        {
            request.Timeout?.Dispose();
            _poster.Complete(request.Slot, static () => { });
        }
    }

    private Task WaitConnectedAsync()
    {
        lock (_gate)
        {
            return _connected.Task.WaitAsync(_stopping.Token);
        }
    }

    private async Task PauseAsync()
    {
        try
        {
            await Task.Delay(_options.RetryDelay, _stopping.Token);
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
