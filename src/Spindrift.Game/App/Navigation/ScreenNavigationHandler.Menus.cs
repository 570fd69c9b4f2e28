namespace Spindrift.Game.App.Navigation;

public sealed partial class ScreenNavigationHandler
{
    private const int FreePlay = Wheel.Spin.BetRules.DefaultPlay;
    private const string MenuScreen = "Menu";

    /// <summary>
    /// The menu button, the right swipe on the wheel, the veil and the back key: opens the options menu past the
    /// tutorial, or closes it whenever it is open.
    /// </summary>
    public void MoveMainOptionsMenuByButton()
    {
        if (isMainActive)
            CloseMainOptionsMenu();
        else if (GameStatus >= FreePlay)
            OpenMainOptionsMenu();
    }

    /// <summary>Closes the options menu if it is open, giving back its screen and its snapshot.</summary>
    public void CloseMainOptionsMenu()
    {
        if (!isMainActive)
            return;
        MoveMainMenu(0, instant: false);
        GiveBackMenuScreen();
        menuSnapshot(false);
        cues.Sound("Play_PopUpClose");
    }

    private void OpenMainOptionsMenu()
    {
        MoveMainMenu(1, instant: false);
        announceScreen(MenuScreen);
        menuSnapshot(true);
        cues.Sound("Play_PopUpOpen");
    }

    public void MoveMissionsMenuByButton()
    {
        if (!isMissionActive && GameStatus < FreePlay)
            return;
        MoveMissionMenu(isMissionActive ? 0 : 1, instant: false);
        menuSnapshot(isMissionActive);
        cues.Sound(isMissionActive ? "Play_PopUpOpen" : "Play_PopUpClose");
    }

    public void MoveMainMenu(int signal, bool instant)
    {
        if (signal <= 0)
            CloseOverlay();
        else
        {
            mainOptionsHUDHandler?.FillDataOptionsMenu();
            ShowOverlay(true);
            horizontalGesturesOnly(true);
        }
        isMainActive = signal > 0;
        SlideMainMenu(signal, instant);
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
        SlideMainMenu(-signal, instant);
    }

    public void MenuToGameplay()
    {
        LeaveMenu();
        if (currentBottomGameScreen != BottomGameScreens.Roulette)
            GoToRouletteHUD();
    }

    public void MenuToConstruct()
    {
        LeaveMenu();
        if (currentBottomGameScreen != BottomGameScreens.Construction)
            GoToConstructHUD();
    }

    public void MenuToMap()
    {
        LeaveMenu();
        GoToUpperScreens();
    }

    /// <summary>
    /// A raid begins: the options menu closes and its button goes, with the missions panel, until the return brings
    /// them back. The raid's own screen comes seconds later; a menu opened meanwhile led into popups that reset the
    /// progress code under the raid (a league's promotion), whose islands then took no pick.
    /// </summary>
    public void RaidBegins()
    {
        showOptionsPanel(false);
        missions?.ForceHidePanel();
    }

    /// <summary>An entry of the options menu closes it, screen and snapshot with it, before leading on.</summary>
    private void LeaveMenu()
    {
        cues.Sound("Play_ButtonPressGeneric");
        var wasOpen = isMainActive;
        MoveMainMenu(0, instant: false);
        if (!wasOpen)
            return;
        GiveBackMenuScreen();
        menuSnapshot(false);
    }

    /// <summary>
    /// The menu takes its own screen off the flow: the one on top when nothing came after it, else its own from
    /// under a screen announced while it opened (the wheel's, a second after a move to it), never that one.
    /// </summary>
    private void GiveBackMenuScreen()
    {
        if (FlowManager.CurrentOpenedScreen() == MenuScreen)
            backPreviousScreen();
        else
            removeScreen(MenuScreen);
    }

    /// <summary>
    /// A full-screen popup opening closes any side menu, at once or sliding, as it asks. The popup has taken the
    /// touches and pushed its own screen by then: the gestures are left to it, and the menu's screen is taken out
    /// of the flow from under the popup's.
    /// </summary>
    public void ResetLateralMenus(bool instant)
    {
        if (!isMainActive && !isMissionActive)
            return;
        ShowOverlay(false);
        if (isMainActive)
            removeScreen(MenuScreen);
        isMainActive = false;
        isMissionActive = false;
        SlideMainMenu(0, instant);
        SlideMainCanvas(0, instant);
        SlideMissionMenu(0, instant);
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
        {
            upperScreen?.MoveNext();
            return;
        }
        if (currentBottomGameScreen == BottomGameScreens.Construction && missions is { ButtonReady: true })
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
        {
            upperScreen?.MovePrevious();
            return;
        }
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

    private bool SwipesAllowed =>
        GameStatus is > TutorialBuild and <= FreePlay && !isMainActive && !isMissionActive && !InRaid;

    /// <summary>
    /// A raid holds the lower screen until its return, also once its shot or pick is settled in free play: a swipe
    /// to the wheel over its result left the raid's screen under the wheel, and its islands with no way to end.
    /// </summary>
    private bool InRaid => currentBottomGameScreen is BottomGameScreens.Attack or BottomGameScreens.Steal;

    private void CloseOverlay()
    {
        ShowOverlay(false);
        if (GameStatus == FreePlay)
            horizontalGesturesOnly(false);
    }

    /// <summary>The options menu's panel: open for 1, hidden for -1, closed otherwise.</summary>
    private void SlideMainMenu(int signal, bool instant) =>
        mainOptionsHUDHandler?.MovePanel(signal > 0, signal < 0, instant);

    private void SlideMissionMenu(int signal, bool instant)
    {
        if (signal > 0)
            missions?.MovePanel(true, false, instant);
        else
            missions?.MovePanel(false, signal < 0, instant);
    }
}
