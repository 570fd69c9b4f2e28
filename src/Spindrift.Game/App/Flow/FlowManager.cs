using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.Services;

namespace Spindrift.Game.App;

/// <summary>
/// Knows which screen or popup the player is looking at: a stack of opened screens (top last, duplicates allowed)
/// and a history of the last three announcements, each logged as the analytics event "Screen". One per running game.
/// </summary>
public sealed class FlowManager : MVCElement
{
    private const int HistoryLength = 3;
    private const int PlayingStatus = 20000;
    private const int IslandCompleteStatus = 23000;

    private readonly List<FlowScreen> _history = [];
    private readonly List<FlowScreen> _opened = [];
    private Action<LogEntry>? _errorLogger;

    private static FlowManager? Instance => Host.Current?.Slots.Get<FlowManager>();

    /// <summary>The history, newest first.</summary>
    public IReadOnlyList<FlowScreen> History => _history;

    /// <summary>The opened screens, bottom first.</summary>
    public IReadOnlyList<FlowScreen> Opened => _opened;

    /// <summary>The main scene's parts to adjust; none outside it.</summary>
    public IFlowStage? stage { get; set; }

    public static void SetScreen(FlowScreen screen)
    {
        if (Instance is not { } flow)
            return;
        flow._opened.Add(screen);
        flow.UpdateScreen(screen);
    }

    public static void BackPreviousScreen(FlowScreen screen)
    {
        if (Instance is not { _opened: [.., var top] } flow || top != screen)
            return;
        flow._opened.RemoveAt(flow._opened.Count - 1);
        if (flow._opened.Count > 0)
            flow.UpdateScreen(flow._opened[^1]);
    }

    public static void BackPreviousScreen()
    {
        if (Instance is { _opened: [.., var top] })
            BackPreviousScreen(top);
    }

    /// <summary>
    /// The newest <paramref name="from"/> becomes <paramref name="to"/> where it lies, announced when on top; what
    /// lies above stays. Nothing changes when <paramref name="from"/> is not opened.
    /// </summary>
    public static void ReplaceScreen(FlowScreen from, FlowScreen to)
    {
        if (Instance is not { } flow || flow._opened.LastIndexOf(from) is not (var index and >= 0))
            return;
        flow._opened[index] = to;
        if (index == flow._opened.Count - 1)
            flow.UpdateScreen(to);
    }

    public static bool IsOpened(FlowScreen screen) => Instance is { } flow && flow._opened.Contains(screen);

    /// <summary>
    /// The wheel back after a raid or the tutorial: announced over the start's screens or the raid's own; beneath a
    /// menu or popup opened since when no ground screen lies under it (a resumed raid or tutorial has only the
    /// start's), for its close to hand the wheel back; and left alone when a ground screen is on the stack.
    /// </summary>
    public static void WheelBack()
    {
        if (Instance is not { } flow)
            return;
        if (CurrentOpenedScreen() is var top && (top is "" || ScreensBeforeTheWheel.Contains(top)))
            SetScreen(FlowScreen.Roulette);
        else if (!flow._opened.Exists(GroundScreens.Contains))
            flow._opened.Insert(
                flow._opened.FindLastIndex(s => ScreensBeforeTheWheel.Contains(s.ToString())) + 1,
                FlowScreen.Roulette
            );
    }

    public static void RemoveScreen(FlowScreen screen)
    {
        if (Instance is { } flow && flow._opened.LastIndexOf(screen) is var index and >= 0)
            flow._opened.RemoveAt(index);
    }

    public static string CurrentScreen() => Instance is { _history: [var newest, ..] } ? newest.ToString() : "";

    /// <summary>
    /// Whether the wheel may be announced now: over nothing, the start's screens, a raid's, or the ground's. A menu
    /// or popup opened meanwhile is on top: the wheel announced over it would outlive it on the stack, and its own
    /// close hands the screen back to what lies below.
    /// </summary>
    public static bool WheelMayBeAnnounced() =>
        CurrentOpenedScreen() is var top
        && (top is "" || ScreensBeforeTheWheel.Contains(top) || ScreensUnderTheWheel.Contains(top));

    /// <summary>The start's screens and a raid's own: the wheel comes after them.</summary>
    private static readonly HashSet<string> ScreensBeforeTheWheel =
    [
        nameof(FlowScreen.Loading),
        nameof(FlowScreen.AccountLogin),
        nameof(FlowScreen.AttackIsland),
        nameof(FlowScreen.StealIsland),
    ];

    /// <summary>The screens a player stands on between raids and popups.</summary>
    private static readonly FlowScreen[] GroundScreens = [FlowScreen.Roulette, FlowScreen.Building, FlowScreen.Idle];

    /// <summary>The ground's screens and the full screens shown over it, which the wheel may follow.</summary>
    private static readonly HashSet<string> ScreensUnderTheWheel =
    [
        .. GroundScreens.Select(s => s.ToString()),
        nameof(FlowScreen.Treasure),
        nameof(FlowScreen.IslandComplete),
    ];

    public static string CurrentOpenedScreen() => Instance is { _opened: [.., var top] } ? top.ToString() : "";

    public void UpdateScreen(FlowScreen screen)
    {
        if (_history.Count >= HistoryLength)
            _history.RemoveAt(_history.Count - 1);
        _history.Insert(0, screen);
        AnalyticsPlugin.LogEvent("Screen", ScreenParameters());
        CheckScreenUpdate(screen);
    }

    public void CheckScreenUpdate(FlowScreen screen)
    {
        var application = MVCApplication.instance;
        var status = application?.gameStatus ?? 0;
        switch (screen)
        {
            case FlowScreen.Roulette:
                if (status != IslandCompleteStatus)
                {
                    if (stage is { StartupQueueWaiting: false } current)
                    {
                        current.RefreshWheel();
                        application?.hudManager?.CheckStartupTutorials(isStartup: false, checkCB: null);
                    }
                    if (status < PlayingStatus)
                        return;
                }
                stage?.SetShopButtonsActive(true);
                AnswerPendingInvite();
                break;
            case FlowScreen.Building or FlowScreen.Idle:
                if (status >= PlayingStatus)
                    stage?.SetShopButtonsActive(true);
                break;
            default:
                if (application?.curScene?.hudManager is not null && stage is { HasUpperHud: true })
                    stage.SetShopButtonsActive(false);
                break;
        }
    }

    // Analytics is a reporting sink: a frame without it, as a screen played on its own, reports nothing.
    private static void AnswerPendingInvite() => AnalyticsPlugin.instance?.AnswerPendingInvite();

    private Dictionary<string, string> ScreenParameters()
    {
        var parameters = new Dictionary<string, string> { ["Screen"] = _history[0].ToString() };
        if (_history.Count > 1)
            parameters["Last1"] = _history[1].ToString();
        if (_history.Count > 2)
            parameters["Last2"] = _history[2].ToString();
        if (MVCApplication.instance is { StartCompleted: true } && stage is { } current)
            parameters["Purchases_Total"] = current.PurchasesTotal.ToString(CultureInfo.InvariantCulture);
        return parameters;
    }

    protected override void OnEnable()
    {
        var slots = Host.Slots;
        var existing = slots.Get<FlowManager>();
        if (existing == this)
            return;
        if (existing is not null)
        {
            Node.Destroy();
            return;
        }
        slots.Set(this);
        var log = Host.Log;
        _errorLogger = AnalyticsPlugin.ErrorLoggerFor(Host);
        log.Written += _errorLogger;
        Host.Scenes.KeepAcrossLoads(Node);
        Interface.Popups.PopupServices.Register(Host, new FramePopupServices(Host));
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<FlowManager>() != this)
            return;
        Host.Slots.Set<FlowManager>(null);
        if (_errorLogger is not null)
            Host.Log.Written -= _errorLogger;
    }
}
