using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

/// <summary>
/// One start of the whole game, as the program makes it, against the world's server: the splash, the loading
/// scene, the login and the main scene, played by a finger. Two starts on one data folder are the same device.
/// </summary>
internal sealed class GameStart : IDisposable
{
    private readonly Uri _server;
    private readonly GamePump _pump;
    private ControlledTransport? _wire;

    public GameStart(World world, string dataFolder)
        : this(world.ServerUrl, world.ContentFolder, world.Time, dataFolder) { }

    public GameStart(
        Uri server,
        string contentFolder,
        TimeProvider time,
        string dataFolder,
        bool connect = true,
        string? inviteLink = null
    )
    {
        _server = server;
        Host = new Host(
            new HostOptions
            {
                ContentFolder = contentFolder,
                DataFolder = dataFolder,
                Time = time,
                Seed = 3,
            }
        );
        _pump = new GamePump(Host, () => _wire, "The game");
        Finger = new Finger(Host, Frames);
        Host.Slots.Set(
            new BackendTransportFactory(h =>
                _wire = new ControlledTransport(BackendTransportFactory.Default(h), h, time)
            )
        );
        if (connect)
            GameBoot.Start(Host, new GameLaunch { Server = server, InviteLink = inviteLink });
        else
            GameBoot.Open(Host);
    }

    /// <summary>A start whose server is not known yet, as the program's while its own server starts.</summary>
    public static GameStart Unconnected(World world, string dataFolder) =>
        new(world.ServerUrl, world.ContentFolder, world.Time, dataFolder, connect: false);

    /// <summary>Hands an unconnected start its server.</summary>
    public void Connect() => GameBoot.Connect(Host, new GameLaunch { Server = _server });

    public Host Host { get; }

    /// <summary>The connection as the test holds it: answers can be held back and let through.</summary>
    public ControlledTransport Wire => _wire ?? throw new InvalidOperationException("Not connected.");

    /// <summary>Pushed messages this start has received.</summary>
    public int Pushes => _wire?.Pushes ?? 0;

    public Finger Finger { get; }

    public string PlayerId => Run(() => Host.Slots.Get<GamesparksPlugin>()?.UserID ?? "");

    public GamesparksPlugin Backend =>
        Host.Slots.Get<GamesparksPlugin>() ?? throw new InvalidOperationException("Not connected.");

    /// <summary>The main scene is up, the loading screen gone and the wheel takes taps.</summary>
    public bool AtMainScreen =>
        Run(() =>
            MVCApplication.instance is { StartCompleted: true }
            && LoadingOverlay.instance is { IsFullScreenShown: false }
        ) && Finger.CanTap("Menu");

    /// <summary>
    /// A first start played as a guest to the main screen; with <paramref name="untilSpin"/> on until the wheel
    /// takes a tap as well.
    /// </summary>
    public static GameStart AsGuest(World world, string dataFolder, bool untilSpin = true, string? inviteLink = null)
    {
        var game = new GameStart(world.ServerUrl, world.ContentFolder, world.Time, dataFolder, inviteLink: inviteLink);
        game.ToAccountPanel();
        game.Finger.Tap("Guest");
        game.Until(() => game.AtMainScreen, "the main screen");
        if (untilSpin)
            game.Until(() => game.Finger.CanTap("Spin"), "the spin button");
        return game;
    }

    /// <summary>A component of the main scene, shown or not; read it on the host's thread.</summary>
    public T InMain<T>()
        where T : Component =>
        Host.Scenes.Find("MainScene")?.FindComponent<T>(includeInactive: true)
        ?? throw new InvalidOperationException(typeof(T).Name);

    /// <summary>The player is given a wheel upgrade card, and the server has stored it.</summary>
    public void GiveUpgradeCard()
    {
        var stored = false;
        Run(() =>
        {
            InventoryManager.instance!.SetResource(UserResourcesKey.CRouletteUpgrade, 1, _ => stored = true);
            return true;
        });
        Until(() => stored, "the upgrade card");
    }

    /// <summary>From now on the wheel lands only on the slices whose names <paramref name="lands"/> accepts.</summary>
    public void WheelLandsOnly(Func<string, bool> lands) =>
        Run(() =>
        {
            var wheel = InMain<Roulette>();
            wheel.ChangeAllSliceChances([.. wheel.rouletteSlicesSetup.Select(s => lands(s.sliceName) ? 1 : 0)]);
            return true;
        });

    /// <summary>The wheel checks for an upgrade at once and forced, as on the return from a completed island.</summary>
    public void ForceUpgradeCheck(RouletteView view) =>
        Run(() =>
        {
            view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(false, true, null));
            return true;
        });

    /// <summary>A swipe across the middle of the screen, then the frames that the screens' move takes.</summary>
    public void SwipeScreens(bool toLeft)
    {
        var (left, right) = (new Vector2(160, 640), new Vector2(560, 640));
        Finger.Swipe(toLeft ? right : left, toLeft ? left : right);
        Frames(90);
    }

    /// <summary>A first start: the consent popup is answered, then the account panel shows.</summary>
    public void ToAccountPanel()
    {
        Until(() => Finger.CanTap("Agree"), "the consent popup");
        Finger.Tap("Agree");
        Until(() => Finger.CanTap("Guest"), "the account panel");
    }

    /// <summary>Taps a text field and types into it.</summary>
    public void Type(string field, string text)
    {
        Finger.Tap(field);
        Host.Input.Type(text);
        Frames(2);
    }

    /// <summary>The words of a visible label, or null when it is not on screen.</summary>
    public string? Reads(string name) => Finger.Find(name) is null ? null : Finger.Reads(name);

    public T Run<T>(Func<T> read)
    {
        T value = default!;
        Host.Enter(() => value = read());
        return value;
    }

    /// <summary>
    /// Plays frames; each first lets an answer under way arrive, so that a count of frames after a tap is that much
    /// of the game's time after the server's answer, however slowly a loaded machine delivers it.
    /// </summary>
    public void Frames(int count) => _pump.Frames(count);

    /// <summary>
    /// Plays frames, with real time for the server to answer, until the condition holds; each frame first lets an
    /// answer under way arrive, as <see cref="Frames"/> does, so that a slow server costs real time, not the game's.
    /// </summary>
    public void Until(Func<bool> condition, string what) => _pump.Until(condition, () => TimedOut(what));

    /// <summary>Why a wait failed: the screen is saved, and the words say where the game stood.</summary>
    private string TimedOut(string what)
    {
        var tap = "";
        try
        {
            Finger.Tap("Menu");
        }
        catch (WidgetNotFoundException e)
        {
            tap = e.Message;
        }
        Save(Path.Combine(Path.GetTempPath(), "spindrift-timeout.png"));
        return $"The game did not reach: {what}. {tap} {State()}";
    }

    /// <summary>What the game was doing, for a failed wait.</summary>
    private string State() =>
        Run(() =>
            string.Join(
                " | ",
                [
                    "scenes: " + string.Join(",", Host.Scenes.Loaded.Select(s => s.Name)),
                    "start: " + (MVCApplication.instance?.StartCompleted.ToString() ?? "no app"),
                    "loading: " + LoadingOverlay.instance?.IsFullScreenShown,
                    "persistent: " + string.Join(",", Host.Scenes.Persistent.Roots.Select(r => r.Name)),
                    "roots: "
                        + string.Join(
                            ",",
                            Host.Scenes.Loaded.SelectMany(s => s.Roots).Select(r => $"{r.Name}:{r.ActiveInHierarchy}")
                        ),
                    "menu: "
                        + (
                            Host.Scenes.Loaded[0].Find("Menu") is { } m
                                ? $"{m.ActiveInHierarchy} {m.WorldPosition}"
                                : "none"
                        ),
                    .. Host.Log.Errors.Take(4).Select(e => $"{e.Tag}: {e.Message} {e.Exception}"),
                ]
            )
        );

    /// <summary>Saves the screen as a 540×960 picture.</summary>
    public void Save(string path)
    {
        var renderer = new Spindrift.Engine.Drawing.Renderer();
        Host.Enter(() =>
        {
            using var image = renderer.Snapshot(Host, 540, 960);
            using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
        });
    }

    public void Dispose() => Host.Dispose();
}
