using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Platform.Backend;

namespace Spindrift.Testing;

/// <summary>
/// The real backend client with a hand on the wire: it records what goes out, can hold answers (then the
/// request times out as the client would time it out), can answer an event with an error instead of sending
/// it, and can strip an answer's script data.
/// </summary>
public sealed class ControlledTransport : IBackendTransport
{
    private readonly IBackendTransport _inner;
    private readonly Host _host;
    private readonly TimeProvider _time;
    private readonly ConcurrentDictionary<string, ConcurrentQueue<string>> _errors = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Func<JsonObject?, JsonObject?>> _rewrites = new(
        StringComparer.Ordinal
    );
    private readonly List<Action> _held = [];
    private readonly Lock _gate = new();
    private bool _holding;
    private volatile bool _connected;
    private int _pushes;

    public ControlledTransport(IBackendTransport inner, Host host, TimeProvider time)
    {
        _inner = inner;
        _host = host;
        _time = time;
        _inner.Availability += up => _connected = up;
        _inner.ScriptMessage += _ => Interlocked.Increment(ref _pushes);
    }

    /// <summary>Every event sent, in order: its key and its attributes.</summary>
    public ConcurrentQueue<(string EventKey, JsonObject Attributes)> Sent { get; } = new();

    private int _unanswered;

    /// <summary>
    /// Where answers this transport makes up itself (errors, timeouts, released answers) are posted; the host by
    /// default. A rig that counts what arrives for the host passes the same context the real client posts to.
    /// </summary>
    public SynchronizationContext? Arrivals { get; set; }

    /// <summary>Requests sent whose callbacks have not run yet.</summary>
    public int Unanswered => Volatile.Read(ref _unanswered);

    /// <summary>Whether answers are being held back.</summary>
    public bool Holding
    {
        get
        {
            lock (_gate)
                return _holding;
        }
    }

    /// <summary>
    /// Whether the game last heard that its connection is up; safe from any thread. It follows the client's
    /// availability as the host receives it, so it turns a frame after the connection does.
    /// </summary>
    public bool Connected => _connected;

    /// <summary>Pushed messages the host has received so far.</summary>
    public int Pushes => Volatile.Read(ref _pushes);

    /// <summary>Whether a request sent while answers flow freely still waits for its answer.</summary>
    public bool Busy
    {
        get
        {
            lock (_gate)
                return !_holding && Volatile.Read(ref _unanswered) > 0;
        }
    }

    /// <summary>
    /// Waits in real time, up to <paramref name="cap"/>, while a request is under way on a working connection and
    /// nothing has reached the host yet: a rig calls it before each frame, so that the game's time does not run
    /// ahead of an answer only because the machine is slow to deliver it. False when the cap ran out.
    /// </summary>
    public bool AwaitAnswer(TimeSpan cap)
    {
        var deadline = DateTime.UtcNow + cap;
        while (Connected && Busy && !_host.HasPosted)
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Thread.Sleep(1);
        }
        return true;
    }

    public int SentCount(string eventKey) => Sent.Count(s => s.EventKey == eventKey);

    public JsonObject LastSent(string eventKey) => Sent.Last(s => s.EventKey == eventKey).Attributes;

    /// <summary>The next <paramref name="times"/> sends of the event are answered with the error, unsent.</summary>
    public void FailNext(string eventKey, string errorDocument, int times = 1)
    {
        var queue = _errors.GetOrAdd(eventKey, _ => new ConcurrentQueue<string>());
        for (var i = 0; i < times; i++)
            queue.Enqueue(errorDocument);
    }

    /// <summary>The event's answers arrive without script data.</summary>
    public void StripScriptData(string eventKey) => Rewrite(eventKey, _ => null);

    /// <summary>The event's successful answers arrive with their script data changed.</summary>
    public void Rewrite(string eventKey, Func<JsonObject?, JsonObject?> change) => _rewrites[eventKey] = change;

    /// <summary>Holds every answer until <see cref="Release"/>; a held request times out on the virtual clock.</summary>
    public void Hold()
    {
        lock (_gate)
            _holding = true;
    }

    public void Release()
    {
        Action[] held;
        lock (_gate)
        {
            _holding = false;
            held = [.. _held];
            _held.Clear();
        }
        foreach (var answer in held)
            answer();
    }

    public event Action<bool>? Availability
    {
        add => _inner.Availability += value;
        remove => _inner.Availability -= value;
    }

    public event Action<string>? Authenticated
    {
        add => _inner.Authenticated += value;
        remove => _inner.Authenticated -= value;
    }

    public event Action<string>? ScriptMessage
    {
        add => _inner.ScriptMessage += value;
        remove => _inner.ScriptMessage -= value;
    }

    public event Action? SessionTerminated
    {
        add => _inner.SessionTerminated += value;
        remove => _inner.SessionTerminated -= value;
    }

    public event Action? SessionLost
    {
        add => _inner.SessionLost += value;
        remove => _inner.SessionLost -= value;
    }

    public bool IsAuthenticated => _inner.IsAuthenticated;

    public void Start() => Through(_inner.Start);

    public void SendEvent(string eventKey, JsonObject attributes, TimeSpan timeout, Action<EventResult> answered)
    {
        Sent.Enqueue((eventKey, (JsonObject)attributes.DeepClone()));
        Interlocked.Increment(ref _unanswered);
        Action<EventResult> done = result =>
        {
            Interlocked.Decrement(ref _unanswered);
            answered(result);
        };
        if (_errors.TryGetValue(eventKey, out var queue) && queue.TryDequeue(out var error))
        {
            Post(() => done(new EventResult(null, error)));
            return;
        }
        var once = new Once(done);
        ITimer? timer = null;
        lock (_gate)
        {
            if (_holding)
                timer = _time.CreateTimer(
                    _ => Post(() => once.Run(new EventResult(null, EventResult.TimeoutError))),
                    null,
                    timeout,
                    Timeout.InfiniteTimeSpan
                );
        }
        Through(() =>
            _inner.SendEvent(
                eventKey,
                attributes,
                timeout,
                result =>
                {
                    var answer = Rewritten(eventKey, result);
                    lock (_gate)
                    {
                        if (_holding)
                        {
                            _held.Add(() => Post(() => once.Run(answer)));
                            return;
                        }
                    }
                    timer?.Dispose();
                    once.Run(answer);
                }
            )
        );
    }

    public void AuthenticateDevice(string deviceId, Action<AuthResult> done) =>
        Through(() => _inner.AuthenticateDevice(deviceId, done));

    public void ConnectSocial(
        string network,
        string token,
        bool switchIfPossible,
        bool errorOnSwitch,
        string? displayName,
        Action<AuthResult> done
    ) => Through(() => _inner.ConnectSocial(network, token, switchIfPossible, errorOnSwitch, displayName, done));

    public void RegisterUser(string userName, string password, string displayName, Action<AuthResult> done) =>
        Through(() => _inner.RegisterUser(userName, password, displayName, done));

    public void LoginUser(string userName, string password, Action<AuthResult> done) =>
        Through(() => _inner.LoginUser(userName, password, done));

    public void RegisterPush(string deviceOs, string pushId) => _inner.RegisterPush(deviceOs, pushId);

    public void Reset() => _inner.Reset();

    public ValueTask DisposeAsync() => _inner.DisposeAsync();

    /// <summary>
    /// Calls the client with <see cref="Arrivals"/> as the current context, so that the client's own awaits come
    /// back through it too and are counted as arrivals.
    /// </summary>
    private static void Through(Action call, SynchronizationContext? arrivals)
    {
        if (arrivals is null)
        {
            call();
            return;
        }
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(arrivals);
        try
        {
            call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void Through(Action call) => Through(call, Arrivals);

    private void Post(Action action)
    {
        if (Arrivals is { } arrivals)
            arrivals.Post(_ => action(), null);
        else
            _host.Post(action);
    }

    private EventResult Rewritten(string eventKey, EventResult result)
    {
        if (result.HasError || !_rewrites.TryGetValue(eventKey, out var change))
            return result;
        var data = result.ScriptData is null ? null : JsonNode.Parse(result.ScriptData) as JsonObject;
        return result with { ScriptData = change(data)?.ToJsonString() };
    }

    /// <summary>A held answer or its timeout, whichever comes first.</summary>
    private sealed class Once(Action<EventResult> done)
    {
        private int _ran;

        public void Run(EventResult result)
        {
            if (Interlocked.Exchange(ref _ran, 1) == 0)
                done(result);
        }
    }
}
