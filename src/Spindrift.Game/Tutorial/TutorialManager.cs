using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Islands;
using Spindrift.Game.Services;
using Spindrift.Game.Social;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Game.Tutorial.Intro;
using Spindrift.Game.Tutorial.Speech;
using Spindrift.Game.Wheel.Screen;

namespace Spindrift.Game.Tutorial;

/// <summary>
/// The scripted first play: Sage walks a newcomer from the first building through the rigged spins to normal play,
/// one stored milestone at a time, so that a restart resumes at the last one reached. It exists while the stored
/// progress code is below 20000; the hand, the overlay and the speech boxes are its own.
/// </summary>
public sealed partial class TutorialManager : MVCElement, IFirstPlay
{
    public required TutorialHandManager tutorialHandManager { get; init; }

    public required TutorialOverlay overlayWithMask { get; init; }

    /// <summary>One speech box per speaking character.</summary>
    public required IReadOnlyDictionary<TutorialCharacter, TutorialMessageHUD> tutorialMessageHUD { get; init; }

    public required MVCIntroScene intro { get; init; }

    public required TutorialRewardPopup rewardsPopUp { get; init; }

    public required HUDManager hud { get; init; }

    public required ScreenNavigationHandler navigation { get; init; }

    public required WheelScreenParts wheel { get; init; }

    public required IslandsSetup.Parts islands { get; init; }

    public required UpperHUDHandler upperHud { get; init; }

    public required MainOptionsHUDHandler mainOptions { get; init; }

    public required InventoryManager wallet { get; init; }

    /// <summary>The account-linking popup that ends the tutorial; it runs its close action when it closes.</summary>
    public required Action<Action> openLink { get; init; }

    /// <summary>The hand action list: what the next tap (or swipe) on the hand runs.</summary>
    public List<Action> tutorialActions { get; } = [];

    private MethodSequencer? _currentSequencer;

    private InteractionManager? Touches => hud.interactionManager;

    protected override void Awake()
    {
        tutorialHandManager.tutorialManager = this;
        foreach (var box in tutorialMessageHUD.Values)
            box.OnClosing = () => _currentSequencer?.ResumeSequence();
    }

    /// <summary>The main scene's start below 20000: the lists, the touch filter, then the stored step once loading ends.</summary>
    public void StartTutorial()
    {
        FillTutorialActionList();
        FillRouletteActionList();
        InstallInteractionManager();
        wheel.view.spinButton.Interactable = false;
        Node.SetActive(true);
        if (app.StartCompleted)
            MVCStart();
        else
            app.mvcStart.Add(MVCStart);
    }

    public void PlayIntro() => intro.StartScene(NameChanged);

    private void MVCStart()
    {
        app.mvcStart.Remove(MVCStart);
        if (app.gameStatus is <= 0 or > TutorialSteps.LastTutorialStatus)
            return;
        upperHud.SetShopButtonsActive(false);
        Touches?.DisableAllTouches();
        hud.InitiateHUDS();
        FinishRedirectTutorialFlow();
    }

    /// <summary>The intro's name is set (or came with a social sign-in): the tutorial begins.</summary>
    private void NameChanged()
    {
        SetGameStatus(TutorialSteps.Start);
        FinishRedirectTutorialFlow();
    }

    /// <summary>The screen made ready for the tutorial, then the stored step played or resumed.</summary>
    public void FinishRedirectTutorialFlow()
    {
        OverrideIslandController();
        RaiseTouchBlocker();
        wheel.deck.pet.DeactivatePet();
        mainOptions.mainButton.Node.SetActive(false);
        CheckTutorialStep();
        AnswerLinkedReferral();
    }

    /// <summary>A friend's invite link that started this newcomer's game makes that friend their referrer.</summary>
    private static void AnswerLinkedReferral()
    {
        var code = AnalyticsPlugin.LinkFriendCode;
        if (string.IsNullOrEmpty(code) || SocialManager.instance is not { } social)
            return;
        social.AnswerInviteRequest(code, hasAccepted: true, isFromCode: true, isReferral: true, social.CheckReferee);
        AnalyticsPlugin.LinkFriendCode = "";
    }

    /// <summary>The HUD's touch manager gives way to the tutorial's, which keeps its blockers.</summary>
    private void InstallInteractionManager()
    {
        if (Touches is not { } old || old is TutorialInteractionManager)
            return;
        var filter = new TutorialInteractionManager
        {
            touchBlocker = old.touchBlocker,
            touchBlockerButButtons = old.touchBlockerButButtons,
            dragDistance = old.dragDistance,
        };
        old.Node.AddComponent(filter);
        old.Destroy();
        hud.interactionManager = filter;
        filter.DisableAllTouches();
    }

    /// <summary>Hand action list's next entry becomes the hand's action; an empty list leaves it as it is.</summary>
    public void GetNextHandAction()
    {
        if (tutorialActions.Count == 0)
            return;
        SetHandAction(tutorialActions[0]);
        tutorialActions.RemoveAt(0);
    }

    /// <summary>What the next tap or swipe on the hand runs.</summary>
    public void SetHandAction(Action action) => tutorialHandManager._currentHandAction = action;

    private void SkipHandActions(int count) => tutorialActions.RemoveRange(0, Math.Min(count, tutorialActions.Count));

    public void HideOverlay() => overlayWithMask.Hide();

    public void ShowOverlayOn(Node target) => overlayWithMask.ShowOn(target);

    private MethodSequencer Sequence(bool current = true)
    {
        var sequence = new MethodSequencer();
        if (current)
            _currentSequencer = sequence;
        return sequence;
    }

    private Button SpinButton => wheel.view.spinButton;

    private Node BuildButton => islands.Construction.BuildButton.Node;
}
