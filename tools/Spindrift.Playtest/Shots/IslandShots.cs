using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Animations;
using Spindrift.Game.Islands.Looks;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>The building screen, the build popup in each of its states, and every island half built with damage and whole.</summary>
internal static class IslandShots
{
    private const int Islands = 10;

    /// <summary>The server's protection of a building just brought to its top level.</summary>
    private const double ProtectionMinutes = 30;

    // By building type: Scenery, Vehicle, Mascot, Statue, House.
    private static readonly int[] HalfBuilt = [2, 0, -1, 3, 1];
    private static readonly bool[] HalfDamaged = [true, false, false, true, false];

    public static IEnumerable<Shot> All =>
        [
            new("island-construction", s => Show(s, Half(0), coins: 150_000)),
            new("island-building", s => Building(s)),
            new("island-attacked", s => Attacked(s)),
            new("island-building-complete", s => BuildingComplete(s)),
            new("island-complete", s => IslandComplete(s)),
            new("island-timed-shield", s => TimedShield(s, 1.2)),
            new("island-timed-shield-closing", s => TimedShield(s, 0.35)),
            new("island-timed-shield-completed", s => CompletedShielded(s)),
            new("island-timed-shield-pt", s => TimedShield(s, 1.2, Language.Portuguese)),
            new("island-build-popup-fresh", s => Popup(s, new ActiveIsland(), coins: 25_000)),
            new("island-build-popup-mixed", s => Popup(s, Protected(Half(0)), coins: 90_000)),
            new("island-build-popup-done", s => Popup(s, Whole(1), coins: 5_000_000)),
            new("island-build-popup-mixed-pt", s => Popup(s, Protected(Half(0)), 90_000, Language.Portuguese)),
            new("island-construction-pt", s => Show(s, Half(0), 150_000, Language.Portuguese)),
            .. Enumerable.Range(0, Islands).Select(n => new Shot($"island-{n}-half-damaged", s => Show(s, Half(n), 0))),
            .. Enumerable.Range(0, Islands).Select(n => new Shot($"island-{n}-built", s => Show(s, Whole(n), 0))),
            new("island-2-built-targets", s => Targets(s, Whole(2))),
        ];

    /// <summary>The buildings offered as targets, as an attack shows them: each icon on its own building's top.</summary>
    private static void Targets(ShotStage stage, ActiveIsland record)
    {
        var parts = Show(stage, record, 0);
        stage.Run(() =>
        {
            foreach (var building in parts.Model.PlayerIsland.BuildingBases)
                building.EnableTargetButton();
        });
        stage.Seconds(0.3);
    }

    private static ActiveIsland Half(int n) =>
        new()
        {
            Id = n,
            Buildings = [.. HalfBuilt],
            Damaged = [.. HalfDamaged],
        };

    private static ActiveIsland Whole(int n) => new() { Id = n, Buildings = [4, 4, 4, 4, 4] };

    /// <summary>The vehicle under attack protection for a minute and a half from the shots' start.</summary>
    private static ActiveIsland Protected(ActiveIsland island)
    {
        island.BuildingProtected[(int)Game.Islands.Model.BuildingType.Vehicle] =
            90_000 + World.StartTime.ToUnixTimeMilliseconds();
        return island;
    }

    private static IslandsSetup.Parts Show(
        ShotStage stage,
        ActiveIsland record,
        double coins,
        int language = Language.English
    )
    {
        IslandsSetup.Parts? parts = null;
        var loaded = false;
        LoadTexts(stage, language);
        PackedBundles.Install(stage.Host, stage.Scene);
        stage.Run(() =>
        {
            var root = Frame(stage);
            root.Node.Add(new Node("Wallet").With(new InventoryManager()));
            parts = IslandsSetup.Build(root.Node, () => IslandTables.FromContent(stage.Host));
            root.StartScene();
            var application = MVCApplication.instance!;
            application.SetServerTime(stage.Host.Clock.UtcNow.ToUnixTimeMilliseconds());
            application.AfterLogin();
            InventoryManager.instance!.PreloadInventory(new UserResources { [UserResourcesKey.Cash] = coins });
            var island = parts.Model.PlayerIsland;
            IslandUtils.CopyIsland(island, "player", 2, record, () => loaded = true);
        });
        // The world bundle is read off the host's thread, at the machine's pace.
        for (var i = 0; i < 2000 && !loaded; i++)
        {
            stage.Frames(1);
            Thread.Sleep(1);
        }
        stage.Run(() =>
        {
            parts!.Construction.IslandToCenter();
            parts.Controller.CheckIfHaveEnoughFunds();
        });
        stage.Seconds(0.5);
        return parts!;
    }

    /// <summary>The texts come first, as at a start, so labels show their words from their first frame.</summary>
    /// <summary>The texts, and the sound that every button of a running game plays.</summary>
    private static void LoadTexts(ShotStage stage, int language)
    {
        var loaded = false;
        stage.Run(() =>
        {
            Game.Interface.Sound.SoundManager.Create(stage.Host);
            Localization
                .Create(stage.Host, new FolderTextSource(Path.Combine(stage.Host.Options.ContentFolder, "texts")))
                .LoadLanguages(language, "", () => loaded = true);
        });
        for (var i = 0; i < 200 && !loaded; i++)
            stage.Frames(1);
    }

    private static void Popup(ShotStage stage, ActiveIsland record, double coins, int language = Language.English)
    {
        Show(stage, record, coins, language);
        stage.Finger.Tap("BuildButton");
        stage.Seconds(0.6);
    }

    /// <summary>Mid-build: the builders at work and the new level growing, as a purchase shows them before the server answers.</summary>
    private static void Building(ShotStage stage)
    {
        var parts = Show(stage, Half(0), coins: 150_000);
        stage.Run(() =>
        {
            var mascot = parts.Model.PlayerIsland.BuildingBases[2];
            parts.Construction.PlayBuilderAnimation(mascot);
            mascot.Raise();
            mascot.CurrentActiveBuilding!.Node.With(new ScaleUpBuilding());
            mascot.UpdateCurrentSprite();
        });
        stage.Seconds(0.45);
    }

    /// <summary>Another player's shot lands on the island in view: the shake and the blast, a moment in.</summary>
    private static void Attacked(ShotStage stage)
    {
        var parts = Show(stage, Half(0), coins: 0);
        stage.Run(parts.Construction.PlayAttacked);
        stage.Seconds(0.35);
    }

    /// <summary>A building just reached the top: its ribbon and sparkles, once the ribbon has settled.</summary>
    private static void BuildingComplete(ShotStage stage)
    {
        var parts = Show(stage, Half(0), coins: 0);
        stage.Run(parts.Construction.PlayBuildingCompleteAnimation);
        stage.Seconds(0.5);
    }

    /// <summary>The finished island's show: both halves of the ribbon, the island flown in and the advance button.</summary>
    private static void IslandComplete(ShotStage stage)
    {
        var parts = Show(stage, Whole(0), coins: 0);
        stage.Run(parts.Construction.PlayIslandCompleteAnimation);
        stage.Seconds(1.5);
    }

    /// <summary>The protection bubble over an island whose building just reached the top, some way into its clip.</summary>
    private static void TimedShield(ShotStage stage, double seconds, int language = Language.English)
    {
        var parts = Show(stage, Half(3), coins: 0, language);
        stage.Run(() => parts.Construction.PlayTimedShield(() => ProtectionMinutes));
        stage.Seconds(seconds);
    }

    /// <summary>A building's last level: its ribbon and the protection's words together, one under the other.</summary>
    private static void CompletedShielded(ShotStage stage)
    {
        var parts = Show(stage, Half(3), coins: 0);
        stage.Run(() =>
        {
            parts.Construction.PlayBuildingCompleteAnimation();
            parts.Construction.PlayTimedShield(() => ProtectionMinutes);
        });
        stage.Seconds(1.2);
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
