using System.Text.Json;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel;
using Spindrift.Game.Wheel.Odds;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Game.Wheel.Server;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Testing.Wheel;

/// <summary>
/// The wheel screen on a virtual clock, with an application object, a started scene and its controller, the
/// shipped configuration and texts. It plays either on a world's player, whose wheel talks to the real server
/// through the player's wallet, or on a bare host with <see cref="FakeWheelServer"/>.
/// </summary>
public sealed class WheelStage : IDisposable
{
    private readonly BareHost? _bare;
    private readonly World? _world;
    private readonly Player? _player;
    private readonly FakeWheelServer? _fake;
    private MVCApplication? _application;
    private WheelScreenParts? _parts;
    private readonly int _gameStatus;
    private readonly bool _withInput;

    /// <summary>
    /// A wheel on a bare host whose server answers exactly a frame later (or is the one <paramref name="backend"/>
    /// makes): for the screen's own timing, looks and moves, which must not vary with a socket's, and for states
    /// the real server cannot be brought into. Whatever the stored wallet must show is played by <see cref="Join"/>.
    /// </summary>
    public WheelStage(
        int island = 5,
        int spins = 40,
        double cash = 0,
        int shields = 0,
        int frameRate = 60,
        Action<FakeWheelServer>? server = null,
        Func<Host, IWheelServer>? backend = null,
        int gameStatus = 20000,
        bool withInput = false
    )
    {
        _bare = new BareHost();
        _withInput = withInput;
        _gameStatus = gameStatus;
        FrameRate = frameRate;
        Island = island;
        Host = _bare.Host;
        _fake = new FakeWheelServer(Host);
        server?.Invoke(_fake);
        Backend = backend?.Invoke(Host) ?? _fake;
        _fake.Stored[ResourceNames.Spins] = spins;
        _fake.Stored[ResourceNames.Cash] = cash;
        _fake.Stored[ResourceNames.Shields] = shields;
        _fake.SyncCache();
        Finger = new Finger(Host, Frames);
        // The screen's keyed words come from the shipped English texts, as a world's player has them.
        Run(() =>
            Localization
                .Create(Host, new FolderTextSource(Path.Combine(Content.Folder, "texts")))
                .LoadLanguages(0, "", () => { })
        );
        Run(() => Build(_bare.Scene, withScene: true));
        Run(() => Application.SetServerTime(Host.Clock.UtcNow.ToUnixTimeMilliseconds()));
        _fake.GameStatus = _gameStatus;
        Start();
    }

    private WheelStage(World world, Player player, int island, int frameRate, int gameStatus)
    {
        _world = world;
        _player = player;
        _gameStatus = gameStatus;
        FrameRate = frameRate;
        Island = island;
        Host = player.Host;
        Backend = player.Run(() => new WalletWheelServer(player.Wallet));
        Finger = new Finger(Host, Frames);
        Run(() => Build(Host.Scenes.Loaded[0], withScene: false));
        Run(() => Application.SetServerTime(Host.Clock.UtcNow.ToUnixTimeMilliseconds()));
        Start();
    }

    /// <summary>
    /// A new player of <paramref name="world"/> whose stored wallet, progress code and next refill wave are set
    /// first, then the wheel on that player's game, talking to the real server through the player's wallet.
    /// <paramref name="wire"/> gets the player's connection before any of it is sent.
    /// </summary>
    public static WheelStage Join(
        World world,
        int island = 5,
        int spins = 40,
        double cash = 0,
        int shields = 0,
        int frameRate = 60,
        int gameStatus = 20000,
        DateTimeOffset? nextSpinEarned = null,
        Action<ControlledTransport>? wire = null
    )
    {
        var player = world.Join("wheel");
        wire?.Invoke(player.Wire);
        Store(player, UserResourcesKey.Spins, spins);
        Store(player, UserResourcesKey.Cash, cash);
        Store(player, UserResourcesKey.Shields, shields);
        player.Call<bool>(done =>
            UserDB.ConsumeResourcesSetStatus([], (GameStatus)gameStatus, (_, stored) => done(stored), null)
        );
        if (nextSpinEarned is { } next)
            player.Call<UserResources>(done => UserDB.AddSpins(0, next.UtcDateTime, done, null));
        player.Call<UserResources>(done => player.Wallet.GetResources(done, cashed: false));
        return new WheelStage(world, player, island, frameRate, gameStatus);
    }

    /// <summary>The scene's input component, on a stage made with one.</summary>
    public InteractionManager Input { get; } = new();

    /// <summary>The world's player the wheel plays on; only a stage made by <see cref="Join"/> has one.</summary>
    public Player Player => _player ?? throw new InvalidOperationException("This stage has no world.");

    /// <summary>The server with the real rules, used unless the stage was given another.</summary>
    public FakeWheelServer Server => _fake ?? throw new InvalidOperationException("This stage plays the real server.");

    /// <summary>The server the wheel talks to.</summary>
    public IWheelServer Backend { get; }

    public Finger Finger { get; }

    public Host Host { get; }

    public int FrameRate { get; }

    public int Island { get; set; }

    /// <summary>The stage has no screen flow: whether the wheel stands for the screen on top.</summary>
    public bool OnWheelScreen { get; set; } = true;

    public WheelScreenParts Parts => _parts ?? throw new InvalidOperationException("Not built.");

    /// <summary>What a test hands the stage's screen navigation as the features would: no feature is plugged in.</summary>
    public FeatureParts Features { get; } = new();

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

    public void Run(Action action) => Host.Enter(action);

    /// <summary>
    /// Plays frames of 1 / <see cref="FrameRate"/> seconds. Against the real server the clock stands while an
    /// answer is on its way and no other work is posted, so an answer comes within a frame or two of its request
    /// however busy the machine is; a held answer lets the clock run.
    /// </summary>
    public void Frames(int count)
    {
        var seconds = 1.0 / FrameRate;
        for (var i = 0; i < count; i++)
        {
            WaitForTheWire();
            if (_world is not null)
                _world.Time.Advance(TimeSpan.FromSeconds(seconds));
            else
                _bare!.Time.Advance(TimeSpan.FromSeconds(seconds));
            Host.Frame(seconds);
        }
    }

    /// <summary>The stored amount of a resource: the server's document, or the fake's wallet.</summary>
    public double Stored(string resource) =>
        _player is { } player
            ? player.Stored["UserResources"]?[resource]?.GetValue<double>() ?? 0
            : Server.Stored.GetValueOrDefault(resource);

    /// <summary>How many times the wheel sent the event, whichever server it talks to.</summary>
    public int SentCount(string eventKey) =>
        _player is { } player ? player.Wire.SentCount(eventKey) : Server.Events.Count(e => e.Split(' ')[0] == eventKey);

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

    /// <summary>A world's player is closed with its world.</summary>
    public void Dispose() => _bare?.Dispose();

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

    private static void Store(Player player, UserResourcesKey resource, double amount) =>
        player.Call<UserResources>(done => UserDB.SetResource(resource, amount, done, null));

    private void WaitForTheWire()
    {
        if (_player is not { } player)
            return;
        if (!player.Wire.AwaitAnswer(Player.RealWait))
            throw new TimeoutException("The server did not answer in time.");
    }

    /// <summary>
    /// Puts the screen under a root canvas in <paramref name="scene"/>; on a bare host the canvas is the started
    /// scene with its controller, on a player's game the player's scene already is.
    /// </summary>
    private void Build(Scene scene, bool withScene)
    {
        if (withScene)
        {
            var appNode = new Node("Application");
            appNode.AddComponent(new MVCApplication());
            scene.Add(appNode);
            appNode.GetComponent<MVCApplication>()!.AwakeApplication();
            SoundManager.Create(Host);
            // The wheel keeps the wallet's per-spin bookkeeping; the wallet itself never reaches the fake server.
            scene.Add(new Node("UserModel").With(new UserModel()), new Node("Wallet").With(new InventoryManager()));
        }
        _application = Host.Slots.Get<MVCApplication>();
        var root = new Node("IslandAndRouletteCanvas").With(new Canvas());
        if (withScene)
        {
            var controller = new MVCController();
            root.With(new MVCScene { currentScene = Scenes.MainScene, controller = controller });
            root.Add(new Node("Controller").With(controller));
        }
        scene.Add(root);
        _parts = WheelScreen.Build(
            root,
            new WheelScreenServices
            {
                server = Backend,
                settings = () => WheelSettings.Read(Configuration.Value),
                // The host's texts once they are in, so that a stage switched to another language speaks it.
                text = key => Localization.Instance is { HasTexts: true } ? Localization.GetText(key) : Text(key),
                islandNumber = () => Island,
                cues = WheelCues.For(Host),
                raidIslands = new ReadyRaidIslands(),
                construction = new AbsentConstruction(),
                onWheelScreen = () => OnWheelScreen,
                features = Features,
            }
        );
        if (_withInput)
            // The HUD's input component, found by the scene when it starts: swipes and the back key go through it.
            scene.Add(new Node("Hud").With(new HUDManager { interactionManager = Input }).With(Input));
        root.Add(new Node("Raids").With(new RaidSequences()));
        root.Add(new Node("Ear").With(new Ear(Heard)));
        if (root.GetComponent<MVCScene>() is { } started)
        {
            // The scene is made current before it shows, so that receivers waking with it find its controller.
            Application.curScene = started;
            started.StartScene();
        }
    }

    private void Start()
    {
        Run(() =>
        {
            Application.gameStatus = _gameStatus;
            // The player's record brings the king at start; the stage asks for no other.
            RaidTargets.Of(Host).PreloadCashKing(King);
            // Loading leaves every touch on, the wheel's first screen taking swipes.
            if (_withInput)
                Input.EnableAllTouches();
            Application.AfterLogin();
            Application.CallStart2();
            Application.CallMVCStart();
            // The end of the start-up queue shows the hold hint, as the main scene does.
            Parts.deck.ToggleHoldText(true);
        });
        Frames(2);
    }

    /// <summary>Writes down every bus action.</summary>
    private sealed class Ear(List<string> heard) : InGamePlayNotifiable
    {
        public override void MVCStart() { }

        public override void OnInGamePlayNotification(string action, Node? target, object[] data) => heard.Add(action);
    }
}
