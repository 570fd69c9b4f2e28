using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Social;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;
using PetController = Spindrift.Game.Pets.PetController;

namespace Spindrift.Game.Tutorial;

// The end: the reward popup, the hand-over to normal play, the linking popup and the first pet.
public sealed partial class TutorialManager
{
    /// <summary>Over the popups, so that during the tutorial only the hand and the speech boxes take a tap.</summary>
    public const int TutorialBlockerOrder = TutorialScreens.SortOrder - 2;

    /// <summary>The bottom message box, whose button the script waits on, stands over the raised blocker.</summary>
    private const int TutorialMessageOrder = TutorialScreens.SortOrder - 1;

    private const float DisposeDelay = 4;
    private const float EndDelay = 0.5f;

    private int? _blockerOrder;

    private int initialSpins => app.serverJsonManager?.GetIntField("Wheel_SpinsToEarnPostTutorial") ?? 0;

    private int initialGems => app.serverJsonManager?.GetIntField("GemsToEarnPostTutorial") ?? 0;

    /// <summary>The touch blocker goes over the popups for the tutorial's length; its own order comes back at the end.</summary>
    private void RaiseTouchBlocker()
    {
        if (Touches?.touchBlocker?.GetComponent<Canvas>() is not { } canvas || _blockerOrder is not null)
            return;
        _blockerOrder = canvas.SortOrder;
        canvas.SortOrder = TutorialBlockerOrder;
        if (MessageBox?.Node.GetComponent<Canvas>() is { } box)
        {
            _messageOrder = box.SortOrder;
            box.SortOrder = TutorialMessageOrder;
        }
    }

    private int? _messageOrder;

    private Interface.Messages.LowerMessageBoxPopUp? MessageBox =>
        islandsController?.Raids?.MessageBox as Interface.Messages.LowerMessageBoxPopUp;

    private void LowerTouchBlocker()
    {
        if (Touches?.touchBlocker?.GetComponent<Canvas>() is { } canvas && _blockerOrder is { } order)
            canvas.SortOrder = order;
        _blockerOrder = null;
        if (MessageBox?.Node.GetComponent<Canvas>() is { } box && _messageOrder is { } message)
            box.SortOrder = message;
        _messageOrder = null;
    }

    /// <summary>The reward popup of the tutorial's end.</summary>
    public void TutorialOver()
    {
        RestoreRevengeButton();
        mainOptions.ShowKeyButton();
        tutorialHandManager.DisableHand();
        HideOverlay();
        Touches?.DisableGestures();
        Play("Play_AdventureBegins");
        rewardsPopUp.Show(initialSpins, initialGems, EarnRewardsAfterTutorial);
    }

    /// <summary>
    /// The reward popup's claim: the spins and gems are added, and normal play begins 4 s later. The popup's close
    /// gives every touch back, so the touches go off after it: a spin meanwhile would land in the tutorial's hands.
    /// </summary>
    public void EarnRewardsAfterTutorial()
    {
        rewardsPopUp.Hide();
        Touches?.DisableAllTouches();
        var spins = initialSpins;
        wallet.UpdateLocalResource(UserResourcesKey.Spins, spins);
        wheel.view.FillSpins(spins);
        wallet.AddResources(
            new UserResources { [UserResourcesKey.Spins] = spins, [UserResourcesKey.Gems] = initialGems },
            updateUI: false,
            // The top bar showed the tutorial's gems until now; it shows the wallet's from here on.
            _ => upperHud.UpdateMainTexts()
        );
        Invoke(DisposeAllTutorialRelated, DisposeDelay);
    }

    /// <summary>Everything the tutorial took is given back, 20000 is stored, and the linking popup opens.</summary>
    public void DisposeAllTutorialRelated()
    {
        UnsubscribeRouletteDelegates();
        SetOriginalIslandControllerBack();
        mainOptions.mainButton.Node.SetActive(true);
        SpinButton.Interactable = true;
        LowerTouchBlocker();
        Touches?.EnableAllTouches();
        wheel.model.FillRouletteData(RouletteType.PostTutorial);
        UserDB.UpdateRouletteType(RouletteType.PostTutorial);
        Touches?.EnableOnlyVerticalGesture();
        if (islandsController?.Raids?.Chooser is { } chooser)
        {
            chooser.ResetPanelInformationAfterTutorial();
            chooser.ActivateFriendsButton();
        }
        SetGameStatus(TutorialSteps.Done);
        FirstPetWelcome.Owe();
        upperHud.SetShopButtonsActive(true);
        Analytics.LogPlain("tutorial_complete");
        Analytics.LogEvent("TutorialComplete");
        Analytics.LogAppsFlyerOnly("af_tutorial_completion", new Dictionary<string, string>());
        app.InGamePlayNotify(MVCNotifications.Roulette.SpinsFill, null, [true]);
        hud.parts.Find<App.Navigation.IMissionsPanel>()?.CheckMissionsAvailability();
        ShowRealCashKing();
        var social = SocialManager.instance;
        if (social is null)
        {
            EndTutorial();
            return;
        }
        social.CheckSocialConnections(
            (facebook, google) =>
            {
                if (facebook)
                    Analytics.LogPlain("Facebook_Join");
                else if (google)
                    Analytics.LogPlain("Google_Join");
                openLink(EndTutorial);
            }
        );
    }

    /// <summary>The tutorial's king leaves the richest rival's card for the real one.</summary>
    private void ShowRealCashKing()
    {
        var view = wheel.view;
        RaidTargets.Current.GetCashKing(
            king =>
            {
                if (view.IsDestroyed)
                    return;
                view.FillCashKingSocialInfo(king);
                view.cashKingSocialHUD.ChangeCashKing();
            },
            cached: true,
            view.islandNumber(),
            Host.Random
        );
    }

    /// <summary>The linking popup's close: the tutorial goes, and the first pet arrives.</summary>
    private void EndTutorial()
    {
        var pets = PetController.instance;
        var deck = wheel.deck;
        var topBar = upperHud;
        Invoke(
            () =>
            {
                HandTheScreenToTheWheel();
                Node.Destroy();
                FirstPetWelcome.Give(pets, deck, null);
                topBar.SetShopButtonsActive(true);
            },
            EndDelay
        );
    }

    /// <summary>
    /// Normal play begins on the wheel's screen, as a start's does when its queue ends: a tutorial resumed past its
    /// last move to the wheel has only the start's screens on the flow, and what waits for the wheel would never come.
    /// A menu or popup opened meanwhile keeps the top, and the wheel goes beneath it.
    /// </summary>
    private static void HandTheScreenToTheWheel()
    {
        if (FlowManager.CurrentOpenedScreen() == nameof(FlowScreen.Roulette))
            return;
        if (FlowManager.WheelMayBeAnnounced())
            FlowManager.SetScreen(FlowScreen.Roulette);
        else
            FlowManager.WheelBack();
    }
}
