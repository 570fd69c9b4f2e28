using Spindrift.Engine;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.App.Navigation;

public sealed partial class ScreenNavigationHandler
{
    private const float TouchesBack = 0.5f;
    private const float LowerObjectsOff = 0.5f;
    private const float UpperCanvasOn = 0.6f;
    private const float ScreenSettles = 1;

    // The raids' returns, each step's delay after the step before, in seconds.
    private const float AttackIslandLeaves = 0.5f;
    private const float WheelPanelBack = 0.75f;
    private const float ConstructionIslandBack = 0.5f;
    private const float AttackIslandReset = 2;

    // The steal's screen gives way once its title and card have flown off; its islands wait for the wheel.
    private const float StealScreenLeaves = 0.5f;
    private const float DeckBackFromSteal = 0.5f;
    private const float StealWheelPanelBack = 0.25f;
    private const float StealScreenReset = 1;
    private const float StealTouchesBack = 1;

    /// <summary>Seconds the attack's pan takes, and how far it brings the panel back up, in canvas units.</summary>
    private const float PanSeconds = 1;
    private const float AttackPanBack = 60;

    // The pans so far, added up, and where each panned node rested before them.
    private readonly Dictionary<Node, float> _panRest = [];
    private float _pan;

    public void GoToLowerScreens(bool logScreen)
    {
        if (currentGameplayScreenSection == GameplayScreenSection.Lower)
            return;
        currentGameplayScreenSection = GameplayScreenSection.Lower;
        Touches(false);
        BlockBackKey(true);
        cues.Sound("Play_TransitionIdleToRoulette");
        SetActivateLowerScreen(true);
        SetActivateUpperScreen(false);
        Invoke(() => BlockBackKey(false), BackKeyLock);
        if (logScreen)
            AnnounceLowerScreen();
        CheckPowerUp();
    }

    private void AnnounceLowerScreen()
    {
        if (currentBottomGameScreen == BottomGameScreens.Construction)
        {
            announceScreen("Building");
            Invoke(() => Touches(true), TouchesBack);
        }
        else if (currentBottomGameScreen == BottomGameScreens.Roulette)
        {
            announceScreen("Roulette");
            Touches(true);
        }
    }

    public void GoToLowerScreensByButton() => GoToLowerScreens(logScreen: true);

    /// <summary>
    /// Not during the tutorial, not when already there, and not while the game has no upper half: a move into none
    /// would leave the lower screen in view with its sideways swipes refused until the back key. Not while the wheel
    /// holds the player either.
    /// </summary>
    public void GoToUpperScreens()
    {
        if (GameStatus < Wheel.Spin.BetRules.DefaultPlay || upperScreen is null || WheelHoldsThePlayer)
            return;
        if (currentGameplayScreenSection == GameplayScreenSection.Upper)
            return;
        currentGameplayScreenSection = GameplayScreenSection.Upper;
        cues.Sound("Play_TransitionRouletteToIdle");
        Touches(false);
        BlockBackKey(true);
        Invoke(() => SetActivateLowerScreen(false), LowerObjectsOff);
        Invoke(() => SetActivateUpperScreen(true), UpperCanvasOn);
        CheckPowerUp();
    }

    public void SetActivateLowerScreen(bool canActivate)
    {
        foreach (var node in gameObjToDeactivateOnGameplay)
            node.SetActive(canActivate);
    }

    /// <summary>
    /// The upper half's screen on or off; once shown it opens (over again on the player's island with
    /// <paramref name="resetStartingScreen"/>) and gives the back key and touches back once it stands.
    /// </summary>
    public void SetActivateUpperScreen(bool canActivate, bool resetStartingScreen = true)
    {
        if (upperScreen is not { } screen)
            return;
        screen.Node.SetActive(canActivate);
        if (!canActivate)
            return;
        screen.StartIdleScreen(
            () =>
            {
                BlockBackKey(false);
                Touches(true);
            },
            resetStartingScreen
        );
    }

    public void GoToRouletteHUD()
    {
        if (currentBottomGameScreen == BottomGameScreens.Roulette)
            return;
        currentBottomGameScreen = BottomGameScreens.Roulette;
        rouletteHUDHandler.SetRouletteVisibility();
        rouletteHUDHandler.SlideIn();
        constructionHUDManager.SlideOut();
        Touches(false);
        constructionHUDHandler?.Model.PlayerIsland.DisableActionButtons();
        // The building screen panned the far scenery towards the island; the wheel has it back at rest.
        rouletteView?.SetSkyTrigger("moveSkyToIdle");
        cues.Sound("Play_TransitionBuildToRoulette");
        defaultSnapshot();
        Invoke(
            () =>
            {
                announceScreen("Roulette");
                Touches(true);
            },
            ScreenSettles
        );
        app.InGamePlayNotify(MVCNotifications.goToRouletteHUD);
        CheckPowerUp();
    }

    /// <summary>
    /// While the wheel turns, and from its answer of a raid until the raid's return, the player stays with it: a
    /// raid begun behind the island or the idle islands plays its screens under them, with no way back to it.
    /// </summary>
    private bool WheelHoldsThePlayer => roulette.isSpinning || Wheel.Spin.BetRules.IsRaidCode(GameStatus) || InRaid;

    /// <summary>Not while the wheel holds the player.</summary>
    public void GoToConstructHUD()
    {
        if (currentBottomGameScreen == BottomGameScreens.Construction || WheelHoldsThePlayer)
            return;
        announceScreen("Building");
        rouletteHUDHandler.SlideOut();
        constructionHUDManager.SlideIn();
        currentBottomGameScreen = BottomGameScreens.Construction;
        Touches(false);
        cues.Sound("Play_TransitionRouletteToBuild");
        Invoke(
            () =>
            {
                Touches(true);
                rouletteHUDHandler.SetRouletteVisibility();
            },
            ScreenSettles
        );
        CheckPowerUp();
    }

    public void GoToAttackHUD()
    {
        if (currentBottomGameScreen == BottomGameScreens.Construction)
            return;
        attackHUDHandler?.MoveObject();
        cues.Sound("Attack_IslandTransition");
        showOptionsPanel(false);
        missions?.ForceHidePanel();
        currentBottomGameScreen = BottomGameScreens.Attack;
        Invoke(rouletteHUDHandler.SetRouletteVisibility, 2);
    }

    /// <summary>
    /// Lowers (negative) or raises the deck and its buttons by <paramref name="pan"/> canvas units over a second; the
    /// attack lowers them going in, to give the attacked island room, and raises them by as much coming back.
    /// </summary>
    public void PanToAttack(float pan)
    {
        _pan += pan;
        Pan(m_pnlisland_Roulette);
        Pan(m_variableContentBottom);
    }

    private void Pan(Node? node)
    {
        if (node is null)
            return;
        // Each node pans from where it rested before the first pan, so that in and back always cancel out.
        if (!_panRest.TryGetValue(node, out var rest))
            _panRest[node] = rest = node.Position.Y;
        Tweens
            .Value(node.Position.Y, rest + _pan, PanSeconds, y => node.Position = node.Position with { Y = y }, node)
            .SetEase(Ease.InSine);
    }

    /// <summary>
    /// The raid's return: the wheel panel slides back as the attacked island leaves beside it; the lower screen is
    /// set by the wheel on "back.attack".
    /// </summary>
    public void BackFromAttackHUD()
    {
        var menuBack = GameStatus >= FreePlay;
        new RaidSequence(this)
            .Then(0, () => rouletteView?.PlaySkyMovementAnimation())
            .Then(0, rouletteHUDHandler.SetRouletteVisibility)
            .Then(AttackIslandLeaves, () => deckController?.deckView.SetDeckBackFromAttack())
            .Then(0, () => attackHUDHandler?.LeaveBeside(rouletteHUDHandler.Node))
            .Then(WheelPanelBack, rouletteHUDHandler.ComeBackBeside)
            .Then(0, () => PanToAttack(AttackPanBack))
            .Then(ConstructionIslandBack, () => constructionHUDHandler?.MoveIslandOut())
            .Then(0, () => ShowOptionsPanelIf(menuBack))
            .Then(0, () => Touches(true))
            .Then(0, () => missions?.CheckMissionsAvailability())
            .Then(AttackIslandReset, () => attackHUDHandler?.ResetAttackIsland())
            .Run();
    }

    public void GoToCashKingHUD()
    {
        if (currentBottomGameScreen == BottomGameScreens.Construction)
            return;
        cashKingHUDHandler?.MoveObject();
        cues.Sound("Steal_IslandTransition");
        showOptionsPanel(false);
        missions?.ForceHidePanel();
        currentBottomGameScreen = BottomGameScreens.Steal;
        rouletteHUDHandler.SetRouletteVisibility();
        disableGestures();
    }

    public void BackFromCashKingHUD()
    {
        var menuBack = GameStatus >= FreePlay;
        new RaidSequence(this)
            .Then(0, () => cues.Sound("Steal_IslandTransition"))
            .Then(0, StealIslandsLeave)
            .Then(StealScreenLeaves, () => cashKingHUDHandler?.DismissHUD())
            .Then(0, crossFadeToIdleMusic)
            .Then(DeckBackFromSteal, () => deckController?.BackFromSteal())
            .Then(0, () => cues.Sound("Steal_TransitionBack"))
            .Then(ConstructionIslandBack, () => constructionHUDHandler?.MoveIslandOut())
            .Then(StealWheelPanelBack, rouletteHUDHandler.ComeBackBeside)
            .Then(0, () => rouletteView?.StopSkyLoopAnimation())
            .Then(0, () => ShowOptionsPanelIf(menuBack))
            .Then(StealScreenReset, () => cashKingHUDHandler?.ResetCashKing())
            // A king found in the steal gives way to the next one once the wheel is back.
            .Then(0, () => cashKingSocialHUD?.ChangeCashKing())
            .Then(0, () => missions?.UnlockPanel())
            .Then(StealTouchesBack, () => Touches(true))
            .Run();
        currentBottomGameScreen = BottomGameScreens.Roulette;
        rouletteHUDHandler.SetRouletteVisibility();
    }

    /// <summary>The steal's islands leave beside the wheel as it comes back, and the sky streams past until then.</summary>
    private void StealIslandsLeave()
    {
        cashKingHUDHandler?.MoveIslandToCamera(rouletteHUDHandler.Node);
        rouletteView?.StartSkyLoopAnimation();
    }

    /// <summary>The options menu comes back only past the tutorial, as the raid found it when it ended.</summary>
    private void ShowOptionsPanelIf(bool show)
    {
        if (show)
            showOptionsPanel(true);
    }

    public void GoToGameStart(Action startCB)
    {
        rouletteHUDHandler.ShowHUDAndButton(false, "EaseInSine");
        Invoke(startCB, ScreenSettles);
    }

    public void BackFromGameStart(Action backCB)
    {
        rouletteHUDHandler.ShowHUDAndButton(true, "EaseOutSine");
        Touches(false);
        Invoke(backCB, ScreenSettles);
    }
}
