using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// The one persistent application object: the way from any component to the current scene, the configuration,
/// the progress code, the start phases and the client's copy of the server clock. Its static face reads a slot
/// of the running host, so each running game has its own.
/// </summary>
public sealed partial class MVCApplication : Component
{
    /// <summary>The application object of the running game, or null until one wakes.</summary>
    public static MVCApplication? instance => Host.Current?.Slots.Get<MVCApplication>();

    /// <summary>The MVCApplication of the running game, which always has one; a missing one is thrown as a wiring fault.</summary>
    public static MVCApplication Running => Host.Running.Slots.Need<MVCApplication>();

    public Dictionary<Scenes, MVCScene> loadedScenes { get; } = [];

    public MVCScene? curScene { get; set; }

    /// <summary>The player's progress code; 20000 until the player's record replaces it.</summary>
    public int gameStatus { get; set; } = 20000;

    public GameStates gameState { get; set; } = GameStates.Menu;

    public List<Action> mvcStart { get; } = [];

    public List<Action> mvcFixedUpdate { get; } = [];

    public List<Action> mvcUpdate { get; } = [];

    public bool Start1 { get; private set; }

    public bool Start2 { get; private set; }

    public bool StartCompleted { get; private set; }

    /// <summary>While set, <see cref="InGamePlayNotify"/> drops every action.</summary>
    public bool IsGameOver { get; set; }

    public MVCModel? model => curScene?.model;

    public MVCView? view => curScene?.view;

    public MVCController? controller => curScene?.controller;

    public HUDManager? hudManager => curScene?.hudManager;

    public InGameObjectReferences? inGameObjectReferences => curScene?.inGameObjectReferences;

    /// <summary>
    /// Makes this object the persistent application object, or, when another one is already awake, destroys this
    /// one's object at once and returns the other.
    /// </summary>
    public MVCApplication AwakeApplication()
    {
        var slots = Host.Slots;
        if (slots.Get<MVCApplication>() is { } existing && existing != this)
        {
            Node.DestroyNow();
            return existing;
        }
        slots.Set(this);
        Host.Scenes.KeepAcrossLoads(Node);
        var now = Host.Clock.UtcNow.ToLocalTime();
        var minute = now.Minute;
        var month = now.Month;
        var second = now.Second;
        Host.Random = new Random(second + minute * month);
        return this;
    }

    /// <summary>Sends an action to the scene's receivers; an action that is not one of the bus's is logged and dropped.</summary>
    public void Notify(string action, Node? target, object[] data)
    {
        if (!MVCNotifications.IsKnown(action))
        {
            Host.Log.Error("bus", $"Unknown action \"{action}\".");
            return;
        }
        controller?.OnNotification(action, target, data);
    }

    public void Notify(string action) => Notify(action, null, []);

    public void InGamePlayNotify(string action, Node? target, object[] data)
    {
        if (!IsGameOver)
            Notify(action, target, data);
    }

    public void InGamePlayNotify(string action) => InGamePlayNotify(action, null, []);

    public void AfterLogin()
    {
        Notify(MVCNotifications.startAction1, null, []);
        Start1 = true;
    }

    public void CallStart2()
    {
        Notify(MVCNotifications.startAction2, null, []);
        Start2 = true;
    }

    public void CallMVCStart()
    {
        foreach (var start in mvcStart.ToArray())
            start();
        StartCompleted = true;
    }

    public void ResetStart()
    {
        StartCompleted = false;
        Start1 = false;
        Start2 = false;
    }

    public void StartScene() => curScene?.StartScene();

    public GameStates GetCurrentGameScene() => gameState;

    public void Pause() =>
        gameState = gameState switch
        {
            GameStates.Gameplay => GameStates.Paused,
            GameStates.Paused => GameStates.Gameplay,
            _ => gameState,
        };

    /// <summary>A routine that lasts while the game is paused, checked every fixed step, then one more frame end.</summary>
    public Routine ForPausedLength() => StartRoutine(WhilePaused());

    private IEnumerable<Wait> WhilePaused()
    {
        while (gameState == GameStates.Paused)
            yield return Wait.FixedStep;
        yield return Wait.EndOfFrame;
    }

    protected override void Update()
    {
        AdvanceServerClock(Host.Clock.Delta);
        if (gameState == GameStates.Paused)
            return;
        foreach (var update in mvcUpdate.ToArray())
            update();
    }

    protected override void FixedUpdate()
    {
        if (gameState == GameStates.Paused)
            return;
        foreach (var step in mvcFixedUpdate.ToArray())
            step();
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<MVCApplication>() == this)
            Host.Slots.Set<MVCApplication>(null);
    }
}
