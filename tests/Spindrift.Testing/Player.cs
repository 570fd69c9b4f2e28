using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Testing;

/// <summary>
/// One player's game over a <see cref="ControlledTransport"/>: either the whole game as the program starts it, or
/// a bare frame (the application object, the player model and the wallet in a started scene, texts, and a
/// connection) with recording overlay and push presenter. Waiting pumps frames without moving
/// the virtual clock; <see cref="Advance"/> moves it.
/// </summary>
public sealed partial class Player : IDisposable
{
    /// <summary>How long a rig waits in real time for the server before it fails: long, as a loaded machine is slow.</summary>
    public static readonly TimeSpan RealWait = GamePump.RealWait;
    private const double FrameSeconds = GamePump.FrameSeconds;

    private readonly World _world;
    private readonly string _folder;
    private ControlledTransport? _wire;
    private bool _keepFolder;

    internal Player(World world, string name, bool boot = false, string? folder = null)
    {
        _world = world;
        _folder = folder ?? Directory.CreateTempSubdirectory("spindrift-player").FullName;
        Name = name;
        Host = new Host(
            new HostOptions
            {
                ContentFolder = world.ContentFolder,
                DataFolder = _folder,
                Time = world.Time,
                Seed = name.Length,
            }
        );
        Pump = new GamePump(Host, () => _wire, name);
        Finger = new Finger(Host, Frames);
        Host.Slots.Set(
            new BackendTransportFactory(h =>
                _wire = new ControlledTransport(BackendTransportFactory.Default(h), h, world.Time)
            )
        );
        if (boot)
        {
            GameBoot.Start(Host, new GameLaunch { Server = world.ServerUrl });
            return;
        }
        Host.Slots.Set(new GameLaunch { Server = world.ServerUrl });
        Host.Slots.Set<IConnectionOverlay>(Overlay);
        Host.Slots.Set<IPushPresenter>(Presenter);
        Run(Build);
        Frames(2);
        var texts = false;
        Run(() =>
            Localization
                .Create(Host, new FolderTextSource(Path.Combine(world.ContentFolder, "texts")))
                .LoadLanguages(0, "", () => texts = true)
        );
        Until(() => texts);
        Run(() => _ = GamesparksPlugin.Instance);
        Until(() => Backend.Available);
    }

    public string Name { get; }

    private GamePump Pump { get; }

    /// <summary>Taps, holds and swipes as the player does, through hit testing.</summary>
    public Finger Finger { get; }

    public Host Host { get; }

    public RecordingOverlay Overlay { get; } = new();

    public RecordingPresenter Presenter { get; } = new();

    public BusLog Bus { get; } = new();

    public ControlledTransport Wire => _wire ?? throw new InvalidOperationException("Not connected.");

    public GamesparksPlugin Backend =>
        Host.Slots.Get<GamesparksPlugin>() ?? throw new InvalidOperationException("No backend.");

    public MVCApplication App =>
        Host.Slots.Get<MVCApplication>() ?? throw new InvalidOperationException("No application.");

    public InventoryManager Wallet =>
        Host.Slots.Get<InventoryManager>() ?? throw new InvalidOperationException("No wallet.");

    public UserModel Model => Host.Slots.Get<UserModel>() ?? throw new InvalidOperationException("No user model.");

    public string Id => Backend.UserID;

    /// <summary>The device's data folder, where the game keeps its preferences and records.</summary>
    public string DataFolder => _folder;

    private string _storedId = "";

    /// <summary>
    /// The player's document as the server stored it; while a session is being taken up again after a long wait,
    /// that of the player last known.
    /// </summary>
    public JsonObject Stored => _world.Stored(Id is { Length: > 0 } id ? _storedId = id : _storedId);

    public void LoginAsGuest()
    {
        var ok = Call<bool>(done => Backend.Authenticate(done));
        if (!ok || Id.Length == 0)
            throw new InvalidOperationException($"{Name} could not log in.");
    }

    /// <summary>Runs <paramref name="action"/> as game code, on the host's thread.</summary>
    public void Run(Action action) => Host.Enter(action);

    public T Run<T>(Func<T> read)
    {
        T value = default!;
        Host.Enter(() => value = read());
        return value;
    }

    /// <summary>Starts an operation as game code and pumps frames until it calls back.</summary>
    public T Call<T>(Action<Action<T>> operation)
    {
        var done = false;
        T result = default!;
        Run(() =>
            operation(value =>
            {
                result = value;
                done = true;
            })
        );
        Until(() => done);
        return result;
    }

    public void Call(Action<Action> operation) => Call<bool>(done => operation(() => done(true)));

    /// <summary>
    /// Pumps frames, the virtual clock standing still, until the condition holds. Each frame first lets an answer
    /// under way arrive, so that a slow server costs real time rather than the game's.
    /// </summary>
    public void Until(Func<bool> condition, TimeSpan? realWait = null) => Pump.Until(condition, realWait: realWait);

    /// <inheritdoc cref="GamePump.Settle"/>
    public void Settle(int milliseconds = 200) => Pump.Settle(milliseconds);

    /// <summary>Plays frames, the virtual clock standing still; each first lets an answer under way arrive.</summary>
    public void Frames(int count) => Pump.Frames(count);

    /// <inheritdoc cref="GamePump.Advance"/>
    public void Advance(double seconds) => Pump.Advance(_world.Time, seconds);

    /// <summary>
    /// The game closes and a fresh bare frame opens on the same device's data folder, logged in again as the same
    /// guest. This player is done with; play on with the one returned.
    /// </summary>
    public Player Restart()
    {
        _keepFolder = true;
        Dispose();
        var next = _world.Reopen(Name, _folder);
        next.LoginAsGuest();
        return next;
    }

    /// <summary>
    /// The whole game closes and starts again on the same device, as the program does, and plays until the start is
    /// complete. This player is done with; play on with the one returned.
    /// </summary>
    public Player Relaunch()
    {
        _keepFolder = true;
        Dispose();
        var next = _world.Boot(Name, _folder);
        next.Until(() => next.Started);
        return next;
    }

    /// <summary>The game closes, its device's data folder kept for a later start; returns that folder.</summary>
    internal string Close()
    {
        _keepFolder = true;
        Dispose();
        return _folder;
    }

    public void Dispose()
    {
        if (Host.IsDisposed)
            return;
        Host.Dispose();
        if (_keepFolder)
            return;
        TempFolder.Delete(_folder);
    }

    private void Build()
    {
        var scene = Host.Scenes.CreateShown("Test");
        var appNode = new Node("Application");
        var application = appNode.AddComponent(new MVCApplication());
        scene.Add(appNode);
        application.AwakeApplication();
        var controller = new MVCController();
        var root = new Node("Root").With(new MVCScene { currentScene = Scenes.MainScene, controller = controller });
        root.Add(new Node("Controller").With(controller));
        scene.Add(root, new Node("UserModel").With(new UserModel()), new Node("Wallet").With(new InventoryManager()));
        root.GetComponent<MVCScene>()!.StartScene();
        scene.Add(new Node("Bus").With(Bus));
        SoundManager.Create(Host);
    }
}
