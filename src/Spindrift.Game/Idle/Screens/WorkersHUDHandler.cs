using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// The idle screen above the wheel: the coin bank with its gold fill, cat and claim button, the carousel of the
/// player's islands and, for the island in view, the workers panel. It opens the screen, steps the carousel, shows
/// the bank as it grows and drains it on a collect.
/// </summary>
public sealed partial class WorkersHUDHandler : MVCElement, IIdleScreen, IUpperScreen
{
    /// <summary>The claim button wakes once the bank holds more than this.</summary>
    public const double ClaimThreshold = 100;

    /// <summary>The gold fill's height offset when the bank is empty; 0 when full.</summary>
    public const float goldFinalPosition = -180;

    private const float CatIdleDelay = 1;
    private const string CatIdleSound = "Play_Cat_Idle";
    private const string ClaimSound = "Play_Claim_Gold";

    /// <summary>Seconds before the panel follows a carousel step, and before it names the island reached.</summary>
    private const float ComingSoonDelay = 0.4f;
    private const float PanelDelay = 0.5f;
    private const float NameDelay = 0.8f;

    public required IslandsIdleModel Model { get; init; }

    public required IslandsModel Islands { get; init; }

    public required IdleScrollManager idleScrollManager { get; init; }

    public required IdleWorkersHUDHandler idleWorkersHandler { get; init; }

    public required Label piggyText { get; init; }

    public required Label piggyMaxValueText { get; init; }

    public required Label piggyDailyTotalValueText { get; init; }

    /// <summary>The box of the bank's value, hidden while the idle islands are locked.</summary>
    public required Node piggyValueParent { get; init; }

    public required Button claimButton { get; init; }

    public required Node lockerImage { get; init; }

    public required Node goldImage { get; init; }

    /// <summary>The jar the gold fills, hidden for the island's completion.</summary>
    public required Node goldScale { get; init; }

    public required Rig moneyCatSpine { get; init; }

    public required ParticleSystem coinParticles { get; init; }

    public required Node workersPanel { get; init; }

    /// <summary>The bank's card and the way back to the wheel.</summary>
    public required Node bottomHUDs { get; init; }

    /// <summary>The island's name and the panel's sliding on a carousel step.</summary>
    public required Action<bool> workersPanelMoved { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    /// <summary>The carousel's arrows, each shown while there is a page its way.</summary>
    public required Node previousArrow { get; init; }

    public required Node nextArrow { get; init; }

    public required Action RefreshCounters { get; init; }

    public int currentUnlockedIslandNumber { get; private set; }

    public bool isRescuing { get; private set; }

    /// <summary>The idle tutorial was seen: set at each start from the player's record, and as it starts.</summary>
    public bool watchedTutorial { get; set; }

    /// <summary>Makes the idle tutorial under the given node and starts it; the tutorials plug it in.</summary>
    public Action<Node>? SetupIdleTutorial { get; set; }

    /// <summary>True while the screen stands for an island's completion, its panels hidden.</summary>
    public bool CompletionMode { get; private set; }

    bool IIdleScreen.IsRescuing => isRescuing;

    protected override void Awake()
    {
        claimButton.Clicked += RescuePiggyBank;
        Model.BankChanged += UpdateIdlePiggyValue;
        idleScrollManager.Moving += () => idleWorkersHandler.amountHUD.SetActive(false);
    }

    protected override void OnDestroy() => Model.BankChanged -= UpdateIdlePiggyValue;

    /// <summary>Back on the wheel the mixer leaves the islands' snapshot.</summary>
    protected override void OnDisable()
    {
        if (SoundManager.instance is { } sound)
            sound.TransitionAudioSnapshots(Snapshots.Default, sound.shortSnapshotTransitionTime, isSaving: false);
    }

    /// <summary>
    /// Locked while the player is on the first two islands and no worker earns: the bank shows nothing, the claim
    /// stays off and the panel shows no slots.
    /// </summary>
    public bool IsIdleLocked =>
        Islands.CurrentIslandNumber <= 1 && IslandsIdleUtils.GetTotalGoldGeneratedPerSecond(Model) == 0;

    private bool BankFull => (float)Model.piggyBankAmount == (float)Model.GetTotalPiggyBankLimit();

    /// <summary>
    /// Opens the screen. With a reset (from the wheel) the carousel turns to the player's island and the screen
    /// comes in; without one (shown again after a popup) only the page in view grows, and nothing calls back.
    /// </summary>
    public void StartIdleScreen(Action? startCB, bool resetStartingScreen)
    {
        isRescuing = false;
        currentUnlockedIslandNumber = Islands.CurrentIslandNumber;
        idleScrollManager.StartScroll(resetStartingScreen, () => Started(startCB, resetStartingScreen));
    }

    private void Started(Action? startCB, bool resetStartingScreen)
    {
        FlowManager.SetScreen(FlowScreen.Idle);
        var sound = SoundManager.Running;
        if (moneyCatSpine.Node.ActiveInHierarchy)
            Invoke(() => sound.PlaySoundEffect(CatIdleSound), CatIdleDelay);
        sound.TransitionAudioSnapshots(Snapshots.MyIslands, sound.shortSnapshotTransitionTime, isSaving: false);
        CheckIdleTutorial();
        var island = resetStartingScreen ? currentUnlockedIslandNumber : idleScrollManager.GetCurrentSliderPage();
        // For an island's completion the panel waits for the island reached.
        if (!CompletionMode)
            idleWorkersHandler.OpenIdleWorkerPanel(island, -1);
        InitiateButtonsAndTexts();
        ShowArrows();
        startCB?.Invoke();
    }

    /// <summary>Once, for a player past island 1 with no worker earning yet, in default play, not for a completion.</summary>
    private void CheckIdleTutorial()
    {
        if (
            watchedTutorial
            || SetupIdleTutorial is not { } tutorial
            || CompletionMode
            || Islands.CurrentIslandNumber <= 1
            || IslandsIdleUtils.GetTotalGoldGeneratedPerSecond(Model) != 0
            || app.gameStatus != (int)GameStatus.GAMEPLAY_DEFAULT
        )
            return;
        tutorial(Node);
        app.hudManager?.interactionManager?.DisableGestures();
        watchedTutorial = true;
    }

    private void InitiateButtonsAndTexts()
    {
        UpdateIdlePiggyValue(Model.piggyBankAmount);
        SetPiggyDailyTotalValueText();
        idleWorkersHandler.HideWorkers();
    }

    public void ShowWorkersHUD() => workersPanel.SetActive(true);

    public void HideWorkersHUD()
    {
        piggyText.Node.SetActive(false);
        workersPanel.SetActive(false);
    }

    public void MoveNext()
    {
        if (!idleScrollManager.MoveNext())
            return;
        ActivateWorkersHUD(idleScrollManager.GetCurrentIdleIsland());
        workersPanelMoved(true);
        SoundManager.Running.PlaySoundEffect("Play_TransitionIslands_toRight");
    }

    public void MovePrevious()
    {
        if (!idleScrollManager.MovePrevious())
            return;
        ActivateWorkersHUD(idleScrollManager.GetCurrentIdleIsland());
        workersPanelMoved(false);
        SoundManager.Running.PlaySoundEffect("Play_TransitionIslands_toLeft");
    }

    /// <summary>The panel follows the page: a hire panel for a finished island, only the name for any other.</summary>
    private void ShowArrows()
    {
        var page = idleScrollManager.GetCurrentSliderPage();
        previousArrow.SetActive(!CompletionMode && page > 0);
        nextArrow.SetActive(!CompletionMode && page < idleScrollManager.ScrollItemCount);
    }

    private void ActivateWorkersHUD(IdleIsland page)
    {
        ShowArrows();
        if (page.isComingSoon)
        {
            idleWorkersHandler.HideWorkers();
            Invoke(idleWorkersHandler.ShowComingSoon, ComingSoonDelay);
            return;
        }
        idleWorkersHandler.HideWorkers();
        var workers = page.isLocked || page.isCurrentIsland ? -1 : Model.WorkersOn(page.IslandNumber);
        var number = page.IslandNumber;
        Invoke(
            () =>
            {
                if (idleScrollManager.GetCurrentSliderPage() == number)
                    idleWorkersHandler.OpenIdleWorkerPanel(number, workers);
            },
            PanelDelay
        );
    }

    public void HideHUDSOnComplete()
    {
        CompletionMode = true;
        workersPanel.SetActive(false);
        moneyCatSpine.Node.SetActive(false);
        bottomHUDs.SetActive(false);
        goldScale.SetActive(false);
        goldImage.Parent?.SetActive(false);
    }

    public void RestoreHUDSAfterComplete()
    {
        CompletionMode = false;
        bottomHUDs.SetActive(true);
        workersPanel.SetActive(true);
        moneyCatSpine.Node.SetActive(true);
        goldScale.SetActive(true);
        goldImage.Parent?.SetActive(true);
        lockerImage.SetActive(false);
        idleScrollManager.DestroyScroll();
    }

    public void ActivateNextIsland()
    {
        idleScrollManager.ActivateNextIsland();
        currentUnlockedIslandNumber = Islands.CurrentIslandNumber;
        var island = currentUnlockedIslandNumber;
        Invoke(() => idleWorkersHandler.OpenIdleWorkerPanel(island, -1), NameDelay);
    }

    public void RefreshTopBar() => RefreshCounters();

    void IIdleScreen.CloseBuyWorkersPanel() => idleWorkersHandler.buyWorkersHUDHandler.CloseBuyWorkersPanel();

    void IIdleScreen.ActivateWorkersFx() => idleWorkersHandler.ActivateWorkersFx();

    private static string Grouped(double value) => NumberFormatter.ToFormattedString(Math.Floor(value), false);

    private static string Day(double value, string dayKey) => Grouped(value) + "/" + Localization.GetText(dayKey);
}
