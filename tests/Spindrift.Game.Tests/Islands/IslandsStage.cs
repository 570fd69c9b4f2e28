using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Platform.Files;
using Spindrift.Protocol.Wire;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Islands;

/// <summary>
/// A player of the real server with the islands' parts in the started scene, on the shipped configuration and on
/// the test island art, downloaded as its world bundle, played through the finger. A new player starts on island 0
/// with nothing built. The top bar shows the wallet as in the game.
/// </summary>
internal sealed class IslandsStage : IDisposable
{
    private readonly IslandArtFixture _art = new();

    public IslandsStage()
    {
        World = new World(_art.Folder);
        Player = Join("builder");
        Finger = new Finger(Host, Player.Frames);
    }

    public World World { get; }

    public Player Player { get; private set; }

    public Finger Finger { get; private set; }

    public IslandsSetup.Parts Parts { get; private set; } = null!;

    public Host Host => Player.Host;

    public Game.Islands.Scene.Island Island => Parts.Model.PlayerIsland;

    public double Coins => Player.Run(() => Player.Wallet.Resources?[UserResourcesKey.Cash] ?? 0);

    /// <summary>The island as the server stored it.</summary>
    public ActiveIsland Stored =>
        Wire.Read(Player.Stored["ActiveIsland"]!.ToJsonString(), WireContext.Default.ActiveIsland);

    public double StoredCoins => Player.Stored["UserResources"]!["Cash"]!.GetValue<double>();

    public IslandsStage Tap(string name)
    {
        Finger.Tap(name);
        return this;
    }

    /// <summary>Plays on for a while of the virtual clock, then waits for the server's answers.</summary>
    public IslandsStage Seconds(double seconds)
    {
        Player.Advance(seconds);
        Player.Settle();
        return this;
    }

    public void Run(Action action) => Player.Run(action);

    /// <summary>Another player fires at the building of that type; the push reaches this player.</summary>
    public void AttackedAt(BuildingType type)
    {
        using var raider = World.Join("raider");
        var pushes = Player.Wire.Pushes;
        raider.Run(() => UserDB.AttackTarget(Player.Id, 0, (int)type, 0, 0, GameStatus.GAMEPLAY_DEFAULT));
        Player.Until(() => Player.Wire.Pushes > pushes);
        Seconds(0.5);
        Player.Settle(300);
    }

    /// <summary>Opens the island screen afresh in a new scene, loaded from the server as at a start.</summary>
    public void Reopen()
    {
        Run(() =>
        {
            Parts.Construction.Node.DestroyNow();
            Parts.Model.Node.DestroyNow();
            Parts.Controller.Node.DestroyNow();
        });
        Open();
    }

    /// <summary>Shows a record and a wallet on this screen only, for what the screen draws; the server keeps its own.</summary>
    public void Show(ActiveIsland record, double coins)
    {
        Run(() => Player.Wallet.UpdateLocalResource(UserResourcesKey.Cash, coins, canOverride: true));
        Player.Call(done => IslandUtils.CopyIsland(Island, Island.OwnerId, Island.Shields, record, done));
    }

    public IReadOnlyList<LogEntry> Errors => Host.Log.Errors;

    public void Dispose()
    {
        World.Dispose();
        _http.Dispose();
        _art.Dispose();
    }

    /// <summary>The game closes and starts again on the same device: a fresh host, logged in, its screens loaded from the server.</summary>
    public void Restart()
    {
        Prepare(Player.Restart());
        Finger = new Finger(Host, Player.Frames);
    }

    private Player Join(string name)
    {
        var player = World.Join(name);
        Prepare(player);
        return player;
    }

    private void Prepare(Player player)
    {
        Player = player;
        player.Run(() =>
        {
            var application = MVCApplication.instance!;
            application.serverJsonManager = new JSONManager(
                File.ReadAllText(Path.Combine(Host.Options.ContentFolder, "config", "game.json"))
            );
            Localization.Create(Host, new FolderTextSource(Path.Combine(Host.Options.ContentFolder, "texts")));
            player.Backend.SetMsgListener();
        });
        player.Call(done =>
            Localization.Instance!.LoadLanguages(Game.Interface.Texts.Language.English, "", () => done())
        );
        DownloadBundles(player);
        Open();
    }

    /// <summary>The version check of a start: the world bundles come from the server into this player's cache.</summary>
    private void DownloadBundles(Player player)
    {
        var assets = new AssetsManager { store = new ServerBundleStore(World.ServerUrl, new FileDownloader(_http)) };
        player.Run(() => Host.Scenes.Loaded[0].Add(new Node("Assets").With(assets)));
        player.Call(assets.GetVersion);
    }

    private readonly HttpClient _http = new();

    private void Open()
    {
        Run(() =>
        {
            var root = Host.Scenes.Loaded.SelectMany(s => s.Roots).First(n => n.Name == "Root");
            if (root.GetComponent<Canvas>() is null)
                root.With(new Canvas());
            Parts = IslandsSetup.Build(root, tables: null);
            if (root.Find("TopHud") is null)
            {
                var top = TopHud.Build(new HudWallet(() => InventoryManager.instance));
                root.Add(top);
                Host.Slots.Set<IWalletDisplay>(new HudWalletDisplay(top.Handler));
            }
            if (!MVCApplication.instance!.Start1)
                MVCApplication.instance.AfterLogin();
        });
        Player.Frames(2);
        Player.Call(done =>
            UserDB.GetPlayerIsland(
                (wallet, island) =>
                {
                    Parts.Controller.ApplyFetchedIsland(wallet, island);
                    done();
                },
                null
            )
        );
        Player.Until(() => Island.Layout is not null);
        Run(() => Parts.Construction.IslandToCenter());
        Player.Frames(30);
    }
}
