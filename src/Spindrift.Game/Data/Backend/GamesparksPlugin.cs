using Spindrift.Engine;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Platform.Backend;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// The game's one connection to the backend: the request sender, the logins, the pushed messages and the close
/// with its popups and restart. It lives on a node kept across scene loads, one per running game.
/// </summary>
public sealed partial class GamesparksPlugin : Component
{
    public const string ObjectName = "GamesparksPlugin";

    /// <summary>Sends of one request in all while the backend reports a long-running script.</summary>
    public const int triesLimit = 3;

    /// <summary>Whole seconds a request or a lost connection may wait before the overlay shows.</summary>
    public const int connectingTimer = 5;

    /// <summary>Longest wait for an answer, in milliseconds.</summary>
    public const int timeoutLimit = 40000;

    private readonly List<Routine> _requestRoutines = [];
    private readonly GamesparksListener _listener = new();
    private readonly List<Action> _onNextAvailable = [];
    private IBackendTransport? _transport;
    private string _userId = "";
    private bool _available;
    private bool _tryToReconnect;
    private Routine? _dcRoutine;

    /// <summary>The connection of the running game, made on first use.</summary>
    public static GamesparksPlugin Instance => Host.Running.Slots.Get<GamesparksPlugin>() ?? Create(Host.Running);

    /// <summary>Raised first when the connection closes; cached values subscribe to drop their contents.</summary>
    public event Action? OnDisconnect;

    /// <summary>Raised after the application state was reset for a fresh start at the loading scene.</summary>
    public event Action? Restarted;

    /// <summary>The logged-in player's id; empty when nobody is logged in.</summary>
    public string UserID => _userId;

    /// <summary>Whether the connection is open: set by availability, cleared only by a close.</summary>
    public bool Available => _available;

    /// <summary>An error popup of a close is showing.</summary>
    public bool ShowingError { get; set; }

    public bool IsReconnecting => _tryToReconnect;

    public GamesparksListener Listener => _listener;

    internal IBackendTransport Transport => _transport ?? throw new InvalidOperationException("Not connected.");

    /// <summary>A registered overlay, else the interface's loading overlay, else none to show.</summary>
    private IConnectionOverlay Overlay =>
        Host.Slots.Get<IConnectionOverlay>()
        ?? (
            LoadingOverlay.instance is { } overlay
                ? new OverlayConnection(overlay, () => ShowingError)
                : new HeadlessOverlay(Host)
        );

    public bool IsAuthenticated() => _transport?.IsAuthenticated ?? false;

    private static GamesparksPlugin Create(Host host)
    {
        var node = new Node(ObjectName);
        var plugin = node.AddComponent(new GamesparksPlugin());
        host.Slots.Set(plugin);
        host.Scenes.Persistent.Add(node);
        plugin.Connect(BackendTransportFactory.For(host));
        return plugin;
    }

    private void Connect(IBackendTransport transport)
    {
        _transport = transport;
        transport.Availability += OnAvailability;
        transport.Authenticated += OnAuthenticated;
        transport.SessionTerminated += OnSessionTerminated;
        transport.SessionLost += OnSessionLost;
        transport.Start();
    }

    protected override void OnDestroy()
    {
        StopRequestTimers();
        if (_transport is { } transport)
        {
            transport.Availability -= OnAvailability;
            transport.Authenticated -= OnAuthenticated;
            transport.SessionTerminated -= OnSessionTerminated;
            transport.SessionLost -= OnSessionLost;
            transport.ScriptMessage -= _listener.ScriptMessage;
            _ = transport.DisposeAsync().AsTask();
        }
        if (Host.Slots.Get<GamesparksPlugin>() == this)
            Host.Slots.Set<GamesparksPlugin>(null);
    }
}
