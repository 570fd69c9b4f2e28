using Spindrift.Engine;
using Spindrift.Game.Collection;
using Spindrift.Game.Features;
using Spindrift.Game.Idle;
using Spindrift.Game.Pets;

namespace Spindrift.Game.Tutorial.Features;

/// <summary>
/// The one-time feature tutorials: the treasure room's and the idle islands' start as their screens first open,
/// the missions' and the pet level-up's as the player reaches the wheel. Each screen is handed the making of its
/// tutorial's panel; the player's seen marks decide, once a tutorial has ended, that it never shows again.
/// </summary>
public static class FeatureTutorialsFeature
{
    private const string Sage = "tutorial/sage";
    private const string Turtle = "treasure/turtle-head";

    /// <summary>The turtle's head is drawn small for the room; on the board it stands as large as Sage.</summary>
    private const float TurtleScale = 1.7f;

    /// <summary>The head's picture stands on its chin; raised by this much, it sits inside the board's frame.</summary>
    private const float TurtleLift = 26;
    private const string Cat = "idle/cat-head";

    public static FeatureTutorials Build(FeatureContext c)
    {
        var container = new Node("FeatureTutorials");
        c.Hud.Add(container);
        container.Stretch();
        c.HudManager.tutorialContainer = container;
        var collection = c.Parts.Find<CollectionParts>();
        var idle = c.Parts.Find<IdleParts>();
        var pets = c.Parts.Find<PetsParts>();
        if (collection is { Room: var room, Model: var model })
            room.SetupTreasureTutorial = under => Treasure(under, room, model);
        if (idle is { Screen: var screen })
            screen.SetupIdleTutorial = under => Idle(under);
        var tutorials = new FeatureTutorials
        {
            IslandNumber = () => c.Islands.Model.CurrentIslandNumber,
            WheelSpinning = () => c.Wheel.roulette.isSpinning,
            Navigation = c.Navigation,
            Treasure = collection?.Room,
            Idle = idle?.Screen,
            Pets = pets,
            GoToMissionsTutorial = parts => Missions(c, container, parts),
            GoToLevelUpTutorial = parts => PetLevel(c, container, parts),
        };
        c.HudManager.startupTutorials = tutorials;
        c.Parts.Add(tutorials);
        return tutorials;
    }

    private static void Treasure(
        Node under,
        Collection.Room.TreasuresHUDHandler room,
        Collection.Keys.TreasuresModel model
    )
    {
        var panel = FeatureTutorialPanel.Build(
            under,
            "TreasureTutorial",
            Turtle,
            pointing: true,
            speakerScale: TurtleScale
        );
        panel.Box.speaker.Position += new System.Numerics.Vector3(0, TurtleLift, 0);
        panel
            .Root.AddComponent(
                new TreasureTutorialManager
                {
                    treasureTutorialMessageHUD = panel.Box,
                    treasureTutorialHandManager = panel.Hand!,
                    Room = room,
                    Model = model,
                }
            )
            .StartTreasureTutorial();
    }

    private static void Idle(Node under)
    {
        var panel = FeatureTutorialPanel.Build(under, "IdleTutorial", Cat, pointing: false);
        panel.Root.AddComponent(new IdleTutorialManager { idleTutorialMessageHUD = panel.Box }).StartIdleTutorial();
    }

    private static Node Missions(FeatureContext c, Node container, PetsParts pets)
    {
        var panel = FeatureTutorialPanel.Build(container, "MissionsTutorial", Sage, pointing: true);
        panel
            .Root.AddComponent(
                new MissionsTutorialManager
                {
                    missionsTutorialMessageHUD = panel.Box,
                    missionsTutorialHandManager = panel.Hand!,
                    Panel = pets.Missions,
                    Quests = pets.Quests,
                    Navigation = c.Navigation,
                    TopBar = c.Shell.Top.Handler,
                }
            )
            .StartMissionsTutorial();
        return panel.Root;
    }

    private static Node PetLevel(FeatureContext c, Node container, PetsParts pets)
    {
        var panel = FeatureTutorialPanel.Build(container, "PetLevelTutorial", Sage, pointing: true, backdrop: true);
        panel
            .Root.AddComponent(
                new PetLevelTutorialManager
                {
                    petLevelTutorialMessageHUD = panel.Box,
                    petLevelTutorialHandManager = panel.Hand!,
                    Backdrop = panel.Backdrop!,
                    Room = pets.Room,
                    List = pets.List,
                    Missions = pets.Missions,
                    User = c.User,
                    Navigation = c.Navigation,
                    Menu = c.Shell.Menu,
                    TopBar = c.Shell.Top.Handler,
                    PetsEntry = () => c.Hud.FindDeep("MenuPets"),
                }
            )
            .StartPetLevelTutorial();
        return panel.Root;
    }
}
