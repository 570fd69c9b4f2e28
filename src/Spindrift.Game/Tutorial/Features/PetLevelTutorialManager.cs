using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Pets.Panel;
using Spindrift.Game.Pets.Screens;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Game.Tutorial.Speech;

namespace Spindrift.Game.Tutorial.Features;

/// <summary>
/// The one-time tutorial of a pet's first level-up: Sage leads the player by the hand through the side menu to the
/// pet list, into the pig's room, and onto its level-up button; after the celebration a last line ends it, and
/// both the pet and the missions tutorials are marked seen.
/// </summary>
public sealed class PetLevelTutorialManager : MVCElement
{
    public const string FirstText = "tutorial_petLevelUp_1";
    public const string ListText = "tutorial_petLevelUp_2";
    public const string LastText = "tutorial_petLevelUp_4";
    public static readonly string[] RoomTexts = ["tutorial_petLevelUp_3a", "tutorial_petLevelUp_3b"];

    private const string SageSound = "Play_Owl_Tutorial";
    private const float MenuOpenDelay = 1;

    /// <summary>The hand leans over the menu button, which stands at the screen's edge.</summary>
    private const float MenuTurn = 120;
    private static readonly Vector3 MenuOffset = new(15, 0, 0);
    private static readonly Vector3 EntryOffset = new(-3, -3, 0);
    private static readonly Vector3 CardOffset = new(-3, -5, 0);
    private static readonly Vector3 LevelUpOffset = new(-2, 0, 0);

    public required TutorialMessageHUD petLevelTutorialMessageHUD { get; init; }

    public required TutorialHandManager petLevelTutorialHandManager { get; init; }

    /// <summary>The panel's own dim backdrop, off while the level-up celebrates and shows what it opened.</summary>
    public required Node Backdrop { get; init; }

    public required PetHUDHandler Room { get; init; }

    public required PetListHUDHandler List { get; init; }

    public required QuestHUDManager Missions { get; init; }

    public required UserModel User { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    public required MainOptionsHUDHandler Menu { get; init; }

    public required UpperHUDHandler TopBar { get; init; }

    /// <summary>The side menu's pets entry, found as the menu stands.</summary>
    public required Func<Node?> PetsEntry { get; init; }

    private InteractionManager? Touches => app.hudManager?.interactionManager;

    public void StartPetLevelTutorial()
    {
        Say([FirstText], PointAtMenu);
        Touches?.DisableAllTouches();
        if (Touches is { } touches)
            touches.BlockBackButton = true;
    }

    private void Say(IReadOnlyList<string> keys, Action closed)
    {
        SoundManager.instance?.PlaySoundEffect(SageSound);
        petLevelTutorialMessageHUD.OpenTutorialMessage([.. keys.Select(Localization.GetText)], closed);
    }

    private void Point(Node? target, Vector3 offset, Action action, float turn = 0)
    {
        Touches?.DisableAllTouches();
        if (target is null)
        {
            // A control that is not there cannot be pointed at; the step it leads to runs as if tapped.
            Host.Log.Warn("tutorial", "The pet tutorial's hand has nothing to point at.");
            action();
            return;
        }
        FeatureTutorialPanel.Point(petLevelTutorialHandManager, target, offset, action, turn);
    }

    private void PointAtMenu() => Point(Menu.mainButton.Node, MenuOffset, OpenMenu, MenuTurn);

    private void OpenMenu()
    {
        Navigation.MoveMainOptionsMenuByButton();
        Touches?.DisableAllTouches();
        Invoke(() => Point(PetsEntry(), EntryOffset, OpenList), MenuOpenDelay);
    }

    private void OpenList()
    {
        Touches?.DisableAllTouches();
        List.Open(() => Say([ListText], PointAtPig));
    }

    private void PointAtPig() =>
        Point(List.m_pnlContent.Children is [var first, ..] ? first : null, CardOffset, OpenRoom);

    private void OpenRoom()
    {
        if (User.pets.FirstOrDefault(p => p.PetType == PetType.Pig) is { } pig)
            Room.OpenPanel(pig);
        Say(RoomTexts, () => Point(Room.Parts.m_levelUpButton.Node, LevelUpOffset, LevelUp));
    }

    private void LevelUp()
    {
        Touches?.DisableAllTouches();
        Backdrop.SetActive(false);
        Room.ExecuteLevelUp(() =>
        {
            Backdrop.SetActive(true);
            Say([LastText], End);
        });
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
        UserDB.UpdateInGameTutorial(InGamePlayTutorial.PetRoom);
        UserDB.UpdateInGameTutorial(InGamePlayTutorial.Missions);
        Missions.isFirstTime = false;
        Room.isFirstTime = false;
        TopBar.SetShopButtonsActive(true);
    }
}
