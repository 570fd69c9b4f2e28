using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// The root of the main scene's interface: references to the HUD's parts, a few button handlers, and the check of
/// the start-up tutorials. Features register their screens and hand each other their parts through it.
/// </summary>
public partial class HUDManager : MVCElement
{
    private const int PlayingStatus = 20000;

    public List<Node> notifiableHUDList { get; } = [];

    /// <summary>The scene's screens and popups by flow screen; each feature registers its own.</summary>
    public ScreenRegistry screens { get; } = new();

    /// <summary>What the scene's features hand each other.</summary>
    public FeatureParts parts { get; init; } = new();

    public Node? canvas { get; set; }

    public Node? upperHudCanvas { get; set; }

    public Node? idleCanvas { get; set; }

    /// <summary>Read it afresh each time: the tutorial puts its own in place.</summary>
    public InteractionManager? interactionManager { get; set; }

    public Node? bgOverlayGameplay { get; set; }

    public Node? bgOverlayTooltip { get; set; }

    public Node? tutorialContainer { get; set; }

    public IStartupTutorials? startupTutorials { get; set; }

    public MainHudElements? mainHudElements { get; set; }

    /// <summary>Raised when the HUD's texts are to be refreshed: at every start of the scene.</summary>
    public event Action? HudsInitiated;

    public void MVCStart() => InitiateHUDS();

    public void InitiateHUDS() => HudsInitiated?.Invoke();

    /// <summary>Opens a registered screen or popup by its flow screen; <paramref name="onClosed"/> runs when it closes.</summary>
    public bool OpenScreen(FlowScreen screen, Action? onClosed = null) => screens.Open(screen, onClosed);

    public void CloseScreen(FlowScreen screen) => screens.Close(screen);

    /// <summary>
    /// The screen cleared for a newcomer's first look: no wheel, no deck or pet, no island until it flies in, no
    /// menu, no missions button.
    /// </summary>
    public void DeactivateMainHUDElements()
    {
        if (mainHudElements is { } main)
        {
            foreach (var node in main.wheel)
                node.SetActive(false);
            main.deck.ShowDeck(false);
            main.deck.pet.DeactivatePet();
            main.constructionIsland.SetActive(false);
            main.mainOptions.SetActive(false);
        }
        parts.Find<Navigation.IMissionsPanel>()?.ForceHidePanel();
    }

    /// <summary>The wheel and the deck back, on the way to the wheel.</summary>
    public void ActivateMainHUDElements()
    {
        if (mainHudElements is not { } main)
            return;
        foreach (var node in main.wheel)
            node.SetActive(true);
        main.deck.ShowDeck(true);
    }

    public void BackFromAttack() => app.InGamePlayNotify(MVCNotifications.AttackIsland.BackFromAttack);

    public void NotifyHUDChange(string notification, float value) { }

    /// <summary>
    /// Outside normal play only the callback runs (and, at start-up, the queue moves on); otherwise the pet
    /// tutorial, then, when no pet can be levelled up, the missions tutorial.
    /// </summary>
    public void CheckStartupTutorials(bool isStartup, Action? checkCB)
    {
        var tutorials = startupTutorials;
        void Finish()
        {
            if (isStartup)
                tutorials?.NextStartupStep();
            checkCB?.Invoke();
        }
        if (app.gameStatus != PlayingStatus || tutorials is null)
        {
            Finish();
            return;
        }
        tutorials.CheckAndSetupLevelUpTutorial(() =>
        {
            if (tutorials.PetCanLevelUp)
                Finish();
            else
                tutorials.CheckAndSetupMissionsTutorial(Finish);
        });
    }

    protected override void OnEnable() => MVCApplication.Running.mvcStart.Add(MVCStart);

    // At shutdown the application object may be gone before the HUD.
    protected override void OnDisable() => MVCApplication.instance?.mvcStart.Remove(MVCStart);
}
