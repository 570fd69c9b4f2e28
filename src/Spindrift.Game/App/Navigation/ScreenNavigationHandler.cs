using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Wheel;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Rival;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Game.Wheel.Steal;

namespace Spindrift.Game.App.Navigation;

/// <summary>
/// The one component that moves between the main scene's places: the lower half with the wheel, construction and
/// raid screens, the upper half with the idle islands, and the two side menus. It keeps where the player is, runs
/// each move with its sounds, snapshots, input locks and delays, and answers the back key and the swipes.
/// </summary>
public sealed partial class ScreenNavigationHandler : MVCElement
{
    private const float BackKeyLock = 1;
    private const float MenuSlide = 0.5f;
    private const float MenuWidth = 360;
    private const float OverlayLock = 1;
    private const int TutorialBuild = 16000;

    /// <summary>Seconds the veil takes to dim the screen as a side menu opens, as a popup's veil does.</summary>
    private const float VeilFade = 0.2f;

    /// <summary>How dark the veil is once it has faded in; read from the veil as the scene made it.</summary>
    private float? _veilAlpha;

    private bool _overlayReady = true;

    public required RouletteHUDHandler rouletteHUDHandler { get; init; }

    public required Roulette roulette { get; init; }

    /// <summary>The wheel's view, whose sky pans between the wheel and the island.</summary>
    public RouletteView? rouletteView { get; set; }

    public required WheelCues cues { get; init; }

    /// <summary>Full-screen overlay shown while a side menu is open; a tap on it closes the menu.</summary>
    public required Button mainOverlay { get; init; }

    public required Node pnlMain { get; init; }

    public Node? pnlMainWorkers { get; init; }

    /// <summary>The construction screen's panel, which slides in as the wheel's slides out, and back.</summary>
    public required ISlidingPanel constructionHUDManager { get; init; }

    public AttackHUDHandler? attackHUDHandler { get; set; }

    public CashKingHUDHandler? cashKingHUDHandler { get; set; }

    /// <summary>The wheel's deck, which turns into the cannon or the spyglass during a raid.</summary>
    public DeckController? deckController { get; set; }

    /// <summary>The player's island on the construction screen, moved aside while a raid shows.</summary>
    public ConstructionHUDHandler? constructionHUDHandler { get; set; }

    public IOptionsMenu? mainOptionsHUDHandler { get; set; }

    public CashKingSocialHUD? cashKingSocialHUD { get; set; }

    /// <summary>What the features hand the scene; the upper half's screen and the missions panel are found there.</summary>
    public required FeatureParts features { get; init; }

    /// <summary>
    /// The missions panel beside the construction screen, with its side-panel button, which re-checks whether
    /// missions are open after a raid; null where no feature brings it.
    /// </summary>
    public IMissionsPanel? missions => features.Find<IMissionsPanel>();

    /// <summary>The ship's deck, lowered while an attack shows; the sky behind it stays.</summary>
    public Node? m_pnlisland_Roulette { get; set; }

    /// <summary>The deck's buttons, lowered with it.</summary>
    public Node? m_variableContentBottom { get; set; }

    /// <summary>
    /// The screen on the upper half, shown and opened as the half shows and stepped by the sideways swipes; without
    /// one the game has no upper half.
    /// </summary>
    private IUpperScreen? upperScreen => features.Find<IUpperScreen>();

    public List<Node> gameObjToDeactivateOnGameplay { get; } = [];

    /// <summary>Turns every touch off (false) or on again (true); the input component's switch.</summary>
    public Action<bool> setAllTouches { get; set; }

    /// <summary>Limits gestures to the horizontal axis (true) or allows every axis (false).</summary>
    public Action<bool> horizontalGesturesOnly { get; set; }

    /// <summary>Turns swipes off; the steal's islands take every touch as a pick.</summary>
    public Action disableGestures { get; set; }

    /// <summary>Shows (true) or puts away (false) the options menu's panel, which no raid may open.</summary>
    public Action<bool> showOptionsPanel { get; set; }

    /// <summary>The idle music back, with the mixer's default snapshot.</summary>
    public Action crossFadeToIdleMusic { get; set; }

    /// <summary>Announces a screen to the screen flow by its name.</summary>
    public Action<string> announceScreen { get; set; }

    /// <summary>Steps the screen flow back to the screen before.</summary>
    public Action backPreviousScreen { get; set; }

    /// <summary>Takes a screen out of the screen flow wherever it stands, for a menu that a popup closes.</summary>
    public Action<string> removeScreen { get; set; }

    /// <summary>Moves the mixer to the menu's snapshot (true) or back to the one before it (false).</summary>
    public Action<bool> menuSnapshot { get; set; }

    /// <summary>Moves the mixer back to its default snapshot over the long time, without keeping the one before.</summary>
    public Action defaultSnapshot { get; set; }

    /// <summary>Puts the application in the background, as the back key does on the wheel.</summary>
    public Action sendToBackground { get; set; }

    /// <summary>The lower half's screen, shared with the wheel's panel.</summary>
    public required BottomScreen bottomScreen { get; init; }

    public BottomGameScreens currentBottomGameScreen
    {
        get => bottomScreen.current;
        set => bottomScreen.current = value;
    }

    public UpperGameScreens currentUpperGameScreen { get; } = UpperGameScreens.Workers;

    public GameplayScreenSection currentGameplayScreenSection { get; private set; } = GameplayScreenSection.Lower;

    public bool isMainActive { get; private set; }

    public bool isMissionActive { get; private set; }

    public bool BackKeyBlocked { get; private set; }

    public bool TouchesEnabled { get; private set; } = true;

    protected override void OnEnable()
    {
        mainOverlay.Clicked += OnTapOverlay;
        HookInput();
    }

    // The input component may wake after this one; the tutorial may also put another in its place.
    protected override void Update() => HookInput();

    protected override void OnDisable()
    {
        mainOverlay.Clicked -= OnTapOverlay;
        UnhookInput();
    }

    private int GameStatus => app.gameStatus;

    private void Touches(bool on)
    {
        TouchesEnabled = on;
        setAllTouches(on);
    }

    private void BlockBackKey(bool blocked) => BackKeyBlocked = blocked;

    private void OnTapOverlay()
    {
        if (!_overlayReady)
            return;
        if (isMainActive)
            MoveMainOptionsMenuByButton();
        else if (isMissionActive)
            MoveMissionsMenuByButton();
    }

    /// <summary>The overlay ignores taps for a second after a menu moves, so a double tap cannot undo it.</summary>
    private void LockOverlay()
    {
        _overlayReady = false;
        mainOverlay.Interactable = false;
        Invoke(
            () =>
            {
                _overlayReady = true;
                mainOverlay.Interactable = true;
            },
            OverlayLock
        );
    }

    private void ShowOverlay(bool show)
    {
        var veil = mainOverlay.Node;
        var wasShown = veil.ActiveSelf;
        if (show == wasShown)
            return;
        veil.KillTweens();
        veil.SetActive(show);
        if (!show || veil.GetComponent<Image>() is not { } image)
            return;
        var alpha = _veilAlpha ??= image.Color.Alpha;
        var colour = image.Color;
        Tweens.Value(0f, alpha, VeilFade, a => image.Color = colour.WithAlpha(a), veil);
    }

    private void SlideMainCanvas(int signal, bool instant)
    {
        var target = new Vector3(signal * MenuWidth, 0, 0);
        pnlMain.KillTweens();
        if (instant)
        {
            MoveMainGuiElement(target);
            return;
        }
        Tweens.Value(pnlMain.Position, target, MenuSlide, MoveMainGuiElement, pnlMain).SetEase(Ease.InSine);
    }

    private void MoveMainGuiElement(Vector3 position)
    {
        pnlMain.Position = position;
        if (pnlMainWorkers is not null)
            pnlMainWorkers.Position = position;
    }
}
