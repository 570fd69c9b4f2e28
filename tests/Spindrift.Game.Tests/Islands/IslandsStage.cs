using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Pending;
using Spindrift.Testing;
using IslandUtils = Spindrift.Game.Islands.Looks.IslandUtils;

namespace Spindrift.Game.Tests.Islands;

/// <summary>The islands' parts in a started scene on the test art, played through the finger.</summary>
internal sealed class IslandsStage : IDisposable
{
    // Island 0: base 0 (House) 1,000 a level step, base 2 (Mascot) 20,000 to build.
    public static readonly IslandTables Tables = new(
        new IslandPrices([
            [
                [1_000, 2_000, 3_000, 4_000, 5_000],
                [100, 200, 300, 400, 500],
                [20_000, 30_000, 40_000, 50_000, 60_000],
                [10, 20, 30, 40, 1_001],
                [7, 8, 9, 10, 11],
            ],
        ]),
        [0, 1],
        10
    );

    private readonly IslandArtFixture _art = new();

    public IslandsStage(IslandRecord record, double coins)
    {
        Finger = new Finger(Host, count => _art.Host.Frames(count));
        Run(() =>
        {
            Localization
                .Create(Host, new FolderTextSource(Path.Combine(Content.Folder, "texts")))
                .LoadLanguages(Language.English, "", () => { });
            var appNode = new Node("Application");
            var application = appNode.AddComponent(new MVCApplication());
            Scene.Add(appNode);
            application.AwakeApplication();
            var controller = new MVCController();
            var root = new Node("MainScene")
                .With(new Canvas())
                .With(new MVCScene { currentScene = Scenes.MainScene, controller = controller });
            root.Add(new Node("Controller").With(controller));
            Scene.Add(root);
            Parts = IslandsSetup.Build(root, () => Tables);
            root.GetComponent<MVCScene>()!.StartScene();
            application.AfterLogin();
            InventoryManager.Instance.SetResource(UserResourcesKey.Cash, coins);
            IslandUtils.CopyIsland(Parts.Model.PlayerIsland, "player", 2, record);
            Parts.Construction.IslandToCenter();
        });
        Frames(30);
    }

    public IslandsSetup.Parts Parts { get; private set; } = null!;

    public Finger Finger { get; }

    public Host Host => _art.Host.Host;

    private Engine.Scene Scene => _art.Host.Scene;

    public Game.Islands.Scene.Island Island => Parts.Model.PlayerIsland;

    public double Coins
    {
        get
        {
            double coins = 0;
            Run(() => coins = InventoryManager.Instance.GetResource(UserResourcesKey.Cash));
            return coins;
        }
    }

    public IslandsStage Tap(string name)
    {
        Finger.Tap(name);
        return this;
    }

    public void Run(Action action) => _art.Host.Run(action);

    public void Frames(int count) => _art.Host.Frames(count);

    public IslandsStage Seconds(double seconds)
    {
        _art.Host.Frames((int)Math.Ceiling(seconds * 60));
        return this;
    }

    public IReadOnlyList<LogEntry> Errors => Host.Log.Errors;

    public void Dispose() => _art.Dispose();
}
