using System.Text.Json;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Pending;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel;
using Spindrift.Game.Wheel.Odds;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Game.Wheel.Server;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Testing.Wheel;

/// <summary>
/// The wheel screen alone on a virtual clock: an application object, a started scene with its controller, the
/// screen under a root canvas, the shipped configuration and texts, and a server with the real rules.
/// </summary>
public sealed class WheelStage : IDisposable
{
    private readonly BareHost _host = new();
    private readonly MVCController _controller = new();
    private MVCApplication? _application;
    private WheelScreenParts? _parts;
    private readonly int _gameStatus;

    public WheelStage(
        int island = 5,
        int spins = 40,
        double cash = 0,
        int shields = 0,
        int frameRate = 60,
        Action<FakeWheelServer>? server = null,
        Func<Host, IWheelServer>? backend = null,
        int gameStatus = 20000
    )
    {
        _gameStatus = gameStatus;
        FrameRate = frameRate;
        Server = new FakeWheelServer(_host.Host);
        server?.Invoke(Server);
        Backend = backend?.Invoke(_host.Host) ?? Server;
        Server.Stored[ResourceNames.Spins] = spins;
        Server.Stored[ResourceNames.Cash] = cash;
        Server.Stored[ResourceNames.Shields] = shields;
        Server.SyncCache();
        Island = island;
        Finger = new Finger(_host.Host, Frames);
        _host.Run(Build);
        Frames(2);
    }

    /// <summary>The server with the real rules, used unless the stage was given another.</summary>
    public FakeWheelServer Server { get; }

    /// <summary>The server the wheel talks to.</summary>
    public IWheelServer Backend { get; }

    public Finger Finger { get; }

    public Host Host => _host.Host;

    public int FrameRate { get; }

    public int Island { get; set; }

    public WheelScreenParts Parts => _parts ?? throw new InvalidOperationException("Not built.");

    public MVCApplication Application => _application ?? throw new InvalidOperationException("Not built.");

    public WheelCues Cues => WheelCues.For(Host);

    public List<string> Heard { get; } = [];

    /// <summary>The richest rival the player's record names: a seeded rival with a shipped portrait.</summary>
    public static CashKing King { get; } =
        new()
        {
            Id = "rival-marlow",
            Cash = 8_450_000,
            SocialInfo = new SocialInfo("rival_01", "", "Marlow Quarterdeck", ""),
        };

    public void Run(Action action) => _host.Run(action);

    public void Frames(int count) => _host.Frames(count, 1.0 / FrameRate);

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * FrameRate));

    /// <summary>Plays until the wheel is at rest and re-armed, or fails after <paramref name="limit"/> seconds.</summary>
    public void UntilIdle(double limit = 20)
    {
        var frames = (int)(limit * FrameRate);
        Seconds(0.1);
        for (
            var i = 0;
            i < frames && (Parts.roulette.isSpinning || Parts.view.rouletteModel.isRouletteAcelerating);
            i++
        )
            Frames(1);
        if (Parts.roulette.isSpinning)
            throw new TimeoutException($"The wheel was still spinning after {limit} s.");
        Seconds(2.5);
    }

    /// <summary>Makes every spin land on one slice, as a configuration rigged for it would, on every wheel type.</summary>
    public void NextSpinsLandOn(string slice) =>
        Run(() =>
        {
            var model = Parts.model;
            var tables = model.tables!;
            var member =
                slice == SliceNames.MoreSpins
                    ? "Spins"
                    : slice.Replace(SliceNames.GoldPrefix, "Slice", StringComparison.Ordinal);
            model.tables = new WheelTables
            {
                wheelSliceChances = tables.wheelSliceChances.ToDictionary(
                    pair => pair.Key,
                    pair => pair.Value.Select(_ => pair.Key == member ? 9000 : 0).ToArray()
                ),
                wheelSliceValues = tables.wheelSliceValues,
                wheelUpgradeOrder = tables.wheelUpgradeOrder,
            };
            model.FillRouletteSliceChances(Parts.controller.rouletteType);
        });

    public string SliceUnderPointer() =>
        Parts
            .roulette.rouletteSlicesList[
                WheelGeometry.SliceUnderPointer(Parts.roulette.Angle, Parts.roulette.numberOfSlices)
            ]
            .GetSliceName();

    public void Dispose() => _host.Dispose();

    public static string Text(string key) => Texts.Value.TryGetValue(key, out var text) ? text : $"<missing {key}>";

    private static readonly Lazy<Dictionary<string, string>> Texts = new(() =>
        JsonDocument
            .Parse(File.ReadAllText(Path.Combine(Content.Folder, "texts", "en.json")))
            .RootElement.GetProperty("Texts")
            .EnumerateObject()
            .ToDictionary(p => p.Name, p => p.Value.GetString() ?? "")
    );

    private static readonly Lazy<JsonElement> Configuration = new(() =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Content.Folder, "config", "game.json"))).RootElement
    );

    private void Build()
    {
        var appNode = new Node("Application");
        _application = appNode.AddComponent(new MVCApplication());
        _host.Scene.Add(appNode);
        _application.AwakeApplication();
        var root = new Node("IslandAndRouletteCanvas")
            .With(new Canvas())
            .With(new MVCScene { currentScene = Scenes.MainScene, controller = _controller });
        root.Add(new Node("Controller").With(_controller));
        var canvas = root;
        _host.Scene.Add(root);
        _parts = WheelScreen.Build(
            canvas,
            new WheelScreenServices
            {
                server = Backend,
                settings = () => WheelSettings.Read(Configuration.Value),
                text = Text,
                islandNumber = () => Island,
                cues = WheelCues.For(Host),
                raidIslands = new ReadyRaidIslands(),
            }
        );
        root.Add(new Node("Raids").With(new RaidSequences()));
        root.Add(new Node("Ear").With(new Ear(Heard)));
        // The scene is made current before it shows, so that receivers waking with it find its controller.
        _application.curScene = root.GetComponent<MVCScene>();
        root.GetComponent<MVCScene>()!.StartScene();
        _application.SetServerTime((Host.Clock.UtcNow + Server.ClockAhead).ToUnixTimeMilliseconds());
        _application.gameStatus = _gameStatus;
        Server.GameStatus = _gameStatus;
        // The player's record brings the king at start; the stage has no backend to ask for another.
        RaidTargets.Of(Host).PreloadCashKing(King);
        _application.AfterLogin();
        _application.CallStart2();
        _application.CallMVCStart();
    }

    /// <summary>Writes down every bus action.</summary>
    private sealed class Ear(List<string> heard) : InGamePlayNotifiable
    {
        public override void MVCStart() { }

        public override void OnInGamePlayNotification(string action, Node? target, object[] data) => heard.Add(action);
    }
}
