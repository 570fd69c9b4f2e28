namespace Spindrift.Game.App.Navigation;

public sealed partial class ScreenNavigationHandler
{
    private const int FreePlay = Wheel.Spin.BetRules.DefaultPlay;

    public void MoveMainOptionsMenuByButton()
    {
        if (GameStatus < FreePlay)
            return;
        MoveMainMenu(isMainActive ? 0 : 1, instant: false);
        if (isMainActive)
        {
            announceScreen("Menu");
            cues.Sound("Play_PopUpOpen");
        }
        else
        {
            backPreviousScreen();
            cues.Sound("Play_PopUpClose");
        }
    }

    public void MoveMissionsMenuByButton()
    {
        if (GameStatus < FreePlay)
            return;
        MoveMissionMenu(isMissionActive ? 0 : 1, instant: false);
        cues.Sound(isMissionActive ? "Play_PopUpOpen" : "Play_PopUpClose");
    }

    public void MoveMainMenu(int signal, bool instant)
    {
        if (signal <= 0)
            CloseOverlay();
        else
        {
            ShowOverlay(true);
            horizontalGesturesOnly(true);
        }
        isMainActive = signal > 0;
        mainOptionsHUDHandler?.MovePanel(signal > 0, signal < 0, instant);
        SlideMainCanvas(signal, instant);
        SlideMissionMenu(-signal, instant);
        LockOverlay();
    }

    public void MoveMissionMenu(int signal, bool instant)
    {
        LockOverlay();
        if (signal <= 0)
            CloseOverlay();
        else
        {
            ShowOverlay(true);
            horizontalGesturesOnly(true);
        }
        isMissionActive = signal > 0;
        SlideMissionMenu(signal, instant);
        SlideMainCanvas(-signal, instant);
        mainOptionsHUDHandler?.MovePanel(false, -signal < 0, instant);
    }

    public void MenuToGameplay()
    {
        cues.Sound("Play_ButtonPressGeneric");
        MoveMainMenu(0, instant: false);
        if (currentBottomGameScreen == BottomGameScreens.Roulette)
            backPreviousScreen();
        else
            GoToRouletteHUD();
    }

    public void MenuToConstruct()
    {
        cues.Sound("Play_ButtonPressGeneric");
        MoveMainMenu(0, instant: false);
        if (currentBottomGameScreen == BottomGameScreens.Construction)
            backPreviousScreen();
        else
            GoToConstructHUD();
    }

    public void MenuToMap()
    {
        cues.Sound("Play_ButtonPressGeneric");
        MoveMainMenu(0, instant: false);
        GoToUpperScreens();
    }

    /// <summary>A full-screen popup opening closes any side menu, at once or sliding, as it asks.</summary>
    public void ResetLateralMenus(bool instant)
    {
        CloseOverlay();
        if (isMainActive)
            backPreviousScreen();
        isMainActive = false;
        isMissionActive = false;
        mainOptionsHUDHandler?.MovePanel(false, false, instant);
        SlideMainCanvas(0, instant);
        questHUDManager?.MovePanel(false, false, instant);
    }

    public void LeftSwipe()
    {
        if (isMainActive)
        {
            MoveMainOptionsMenuByButton();
            return;
        }
        if (!SwipesAllowed)
            return;
        if (currentGameplayScreenSection == GameplayScreenSection.Upper)
            return;
        if (currentBottomGameScreen == BottomGameScreens.Construction && questHUDManager is { ButtonReady: true })
            MoveMissionsMenuByButton();
        else
            GoToConstructHUD();
    }

    public void RightSwipe()
    {
        if (isMissionActive && mainOptionsHUDHandler is not { ButtonReady: false })
        {
            MoveMissionsMenuByButton();
            return;
        }
        if (!SwipesAllowed)
            return;
        if (currentGameplayScreenSection == GameplayScreenSection.Upper)
            return;
        if (currentBottomGameScreen != BottomGameScreens.Roulette)
            GoToRouletteHUD();
        else
            MoveMainOptionsMenuByButton();
    }

    /// <summary>Runs only when no popup holds the back key for itself.</summary>
    public void BackButton()
    {
        if (BackKeyBlocked)
            return;
        if (isMainActive)
        {
            MoveMainOptionsMenuByButton();
            return;
        }
        if (isMissionActive)
        {
            MoveMissionsMenuByButton();
            return;
        }
        if (currentGameplayScreenSection == GameplayScreenSection.Upper)
        {
            GoToLowerScreens(logScreen: true);
            return;
        }
        if (currentBottomGameScreen == BottomGameScreens.Roulette)
            sendToBackground();
        else if (currentBottomGameScreen == BottomGameScreens.Construction)
            GoToRouletteHUD();
    }

    private bool SwipesAllowed => GameStatus is > TutorialBuild and <= FreePlay && !isMainActive && !isMissionActive;

    private void CloseOverlay()
    {
        ShowOverlay(false);
        if (GameStatus == FreePlay)
            horizontalGesturesOnly(false);
    }

    private void SlideMissionMenu(int signal, bool instant)
    {
        if (signal > 0)
            questHUDManager?.MovePanel(true, false, instant);
        else
            questHUDManager?.MovePanel(false, signal < 0, instant);
    }
}
