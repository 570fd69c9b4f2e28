using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Pending;
using IslandUtils = Spindrift.Game.Islands.Looks.IslandUtils;

namespace Spindrift.Playtest.Shots;

/// <summary>The building screen, the build popup in each of its states, and every island half built with damage and whole.</summary>
internal static class IslandShots
{
    private const int Islands = 10;

    // By building type: Scenery, Vehicle, Mascot, Statue, House.
    private static readonly int[] HalfBuilt = [2, 0, -1, 3, 1];
    private static readonly bool[] HalfDamaged = [true, false, false, true, false];

    public static IEnumerable<Shot> All =>
        [
            new("island-construction", s => Show(s, Half(0), coins: 150_000)),
            new("island-building", s => Building(s)),
            new("island-build-popup-fresh", s => Popup(s, new IslandRecord(), coins: 25_000)),
            new(
                "island-build-popup-mixed",
                s => Popup(s, Half(0) with { BuildingProtected = Protected() }, coins: 90_000)
            ),
            new("island-build-popup-done", s => Popup(s, Whole(1), coins: 5_000_000)),
            .. Enumerable.Range(0, Islands).Select(n => new Shot($"island-{n}-half-damaged", s => Show(s, Half(n), 0))),
            .. Enumerable.Range(0, Islands).Select(n => new Shot($"island-{n}-built", s => Show(s, Whole(n), 0))),
        ];

    private static IslandRecord Half(int n) =>
        new()
        {
            Id = n,
            Buildings = [.. HalfBuilt],
            Damaged = [.. HalfDamaged],
        };

    private static IslandRecord Whole(int n) => new() { Id = n, Buildings = [4, 4, 4, 4, 4] };

    private static double[] Protected() =>
        [0, 0, 0, 0, 90_000 + new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds()];

    private static IslandsSetup.Parts Show(ShotStage stage, IslandRecord record, double coins)
    {
        IslandsSetup.Parts? parts = null;
        stage.Run(() =>
        {
            var root = Frame(stage);
            parts = IslandsSetup.Build(root.Node, () => IslandTables.FromContent(stage.Host));
            root.StartScene();
            var application = MVCApplication.instance!;
            application.SetServerTime(stage.Host.Clock.UtcNow.ToUnixTimeMilliseconds());
            application.AfterLogin();
            InventoryManager.Instance.SetResource(UserResourcesKey.Cash, coins);
            var island = parts.Model.PlayerIsland;
            IslandUtils.CopyIsland(island, "player", 2, record);
            parts.Construction.IslandToCenter();
        });
        stage.Seconds(0.5);
        return parts!;
    }

    private static void Popup(ShotStage stage, IslandRecord record, double coins)
    {
        Show(stage, record, coins);
        stage.Finger.Tap("BuildButton");
        stage.Seconds(0.6);
    }

    /// <summary>Mid-build: the builders at work and the new level growing.</summary>
    private static void Building(ShotStage stage)
    {
        Show(stage, Half(0), coins: 150_000);
        stage.Finger.Tap("BuildButton");
        stage.Seconds(0.6);
        stage.Finger.Tap("Build2");
        stage.Seconds(0.45);
    }

    private static MVCScene Frame(ShotStage stage)
    {
        var appNode = new Node("Application");
        var application = appNode.AddComponent(new MVCApplication());
        stage.Scene.Add(appNode);
        application.AwakeApplication();
        var controller = new MVCController();
        var root = new Node("MainScene")
            .With(new Engine.Ui.Canvas())
            .With(new MVCScene { currentScene = Scenes.MainScene, controller = controller });
        root.Add(new Node("Controller").With(controller));
        stage.Scene.Add(root);
        return root.GetComponent<MVCScene>()!;
    }
}
