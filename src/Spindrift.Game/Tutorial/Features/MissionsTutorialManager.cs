using System.Numerics;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Pets.Missions;
using Spindrift.Game.Pets.Panel;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Game.Tutorial.Speech;

namespace Spindrift.Game.Tutorial.Features;

/// <summary>
/// The missions' one-time tutorial, on the wheel: the pig is given its first mission, Sage points at the missions
/// button and, with the panel open, explains missions in four lines. Its end marks it seen and lets the start go on.
/// </summary>
public sealed class MissionsTutorialManager : MVCElement
{
    public const string FirstText = "tutorial_missions_1";

    public static readonly string[] PanelTexts =
    [
        "tutorial_missions_2a",
        "tutorial_missions_2b",
        "tutorial_missions_2c",
        "tutorial_missions_2d",
    ];

    private const string SageSound = "Play_Owl_Tutorial";
    private const float PanelSpeechDelay = 1;

    public required TutorialMessageHUD missionsTutorialMessageHUD { get; init; }

    public required TutorialHandManager missionsTutorialHandManager { get; init; }

    public required QuestHUDManager Panel { get; init; }

    public required QuestController Quests { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    public required UpperHUDHandler TopBar { get; init; }

    private InteractionManager? Touches => app.hudManager?.interactionManager;

    public void StartMissionsTutorial()
    {
        if (Touches is { } touches)
            touches.BlockBackButton = true;
        TopBar.SetShopButtonsActive(false);
        Touches?.DisableAllTouches();
        Quests.SetTutorialQuest(() => Say([FirstText], PointAtPanelButton));
    }

    private void Say(IReadOnlyList<string> keys, Action closed)
    {
        SoundManager.instance?.PlaySoundEffect(SageSound);
        missionsTutorialMessageHUD.OpenTutorialMessage([.. keys.Select(Localization.GetText)], closed);
    }

    private void PointAtPanelButton()
    {
        Touches?.DisableAllTouches();
        FeatureTutorialPanel.Point(missionsTutorialHandManager, Panel.Parts.Button.Node, Vector3.Zero, OpenPanel);
    }

    /// <summary>The hand's tap: the panel slides open, and Sage tells what it holds.</summary>
    private void OpenPanel()
    {
        Navigation.MoveMissionsMenuByButton();
        Touches?.DisableAllTouches();
        Invoke(() => Say(PanelTexts, End), PanelSpeechDelay);
    }

    private void End()
    {
        Node.Destroy();
        if (Touches is { } touches)
        {
            touches.EnableAllTouches();
            touches.DisableGestures();
            touches.BlockBackButton = false;
        }
        UserDB.UpdateInGameTutorial(InGamePlayTutorial.Missions);
        Panel.isFirstTime = false;
        TopBar.SetShopButtonsActive(true);
        app.NextStartupStep();
    }
}
