using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tutorial.Hand;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;

namespace Spindrift.Game.Tutorial;

// The steps on the live path: the first building, the swipe to the wheel and the rigged spins.
public sealed partial class TutorialManager
{
    private const float SpeechAfterStart = 3;
    private const float IslandFlyIn = 2;
    private const float BuildPopupDelay = 1;
    private const float CompletionAnimationDelay = 2;
    private const float SpeechAfterBuilding = 3;
    private const float SpeechAfterChestHint = 3;
    private const float TouchesBlockedAfterSlide = 1.1f;
    private const float CashKingBack = 8;
    private const float SpinSpeech = 9;
    private const float SnapshotBack = 10;
    private const float SpinHandDelay = 1.5f;

    private Islands.Scene.BuildingBase? _firstBuilding;

    /// <summary>The hand list, in the order the script runs it.</summary>
    private void FillTutorialActionList()
    {
        tutorialActions.Clear();
        tutorialActions.AddRange([
            TA_OpenToBuyBuilding,
            TA_BuyFirstBuilding,
            TA_GoToRoulette,
            TA_FirstSpinWheel,
            TA_SpinWheel2k,
            TA_SpinWheel100k,
            TA_SpinWheelToAttack,
            TA_BackToBuildScreen,
            TA_BuyMoreBuildings,
            TA_BackToRoulette,
        ]);
    }

    /// <summary>
    /// The 10000 step: the construction screen with the island flying in, Sage's greeting, and the hand on the
    /// build button.
    /// </summary>
    private void TA_Start()
    {
        navigation.GoToConstructHUD();
        var sequence = Sequence();
        sequence.AddToQueue(
            () =>
            {
                islands.Construction.IslandView.SetActive(true);
                islands.Construction.MoveIslandBackOnComplete(IslandFlyIn);
            },
            0.2f
        );
        sequence.AddToQueue(upperHud.DisableShieldImages);
        sequence.AddToQueue(() => Play("Play_StartTutorial"));
        sequence.AddToQueue(
            () =>
                ShowMessagePopup(
                    TutorialCharacter.Sage,
                    [
                        "tutorial_start_sage_1a",
                        "tutorial_start_sage_1b",
                        "tutorial_start_sage_1c",
                        "tutorial_start_sage_1d",
                    ],
                    null
                ),
            SpeechAfterStart
        );
        sequence.PauseSequence();
        sequence.AddToQueue(() =>
        {
            wheel.deck.SetDeckToBuildIdle();
            wheel.deck.ShowDeck(true);
            Touches?.DisableAllTouches();
        });
        sequence.AddToQueue(OpenPopUp, BuildPopupDelay);
        sequence.StartSequence(this);
    }

    /// <summary>The hand taps over the build button.</summary>
    private void OpenPopUp()
    {
        tutorialHandManager.SetHandTapGesture();
        tutorialHandManager.PointAt(BuildButton);
        HideOverlay();
        tutorialHandManager.SetHandSpineAnimation(HandClip.Tap, 0);
    }

    private void TA_OpenToBuyBuilding()
    {
        var sequence = Sequence();
        sequence.AddToQueue(islands.Construction.OpenBuildPopUp);
        sequence.AddToQueue(() => ShowMessagePopup(TutorialCharacter.Sage, ["tutorial_start_sage_1e"], null));
        sequence.PauseSequence();
        sequence.AddToQueue(HighlightBuildingToBuy);
        sequence.StartSequence(this);
    }

    /// <summary>The hand and the hole on the first building to buy.</summary>
    private void HighlightBuildingToBuy()
    {
        Touches?.DisableAllTouches();
        if (FirstBuildingItem() is not { } item)
            return;
        tutorialHandManager.SetHandTapGesture();
        tutorialHandManager.PointAt(item.Node);
        ShowOverlayOn(item.Node);
        tutorialHandManager.SetHandSpineAnimation(HandClip.Tap, 0);
    }

    private void TA_BuyFirstBuilding()
    {
        var item = FirstBuildingItem();
        _firstBuilding = item?.BuildingBaseReference;
        var sequence = Sequence();
        sequence.AddToQueue(() => SetGameStatus(TutorialSteps.FirstBuilding));
        sequence.AddToQueue(() => item?.TryToUpgrade());
        sequence.AddToQueue(HideOverlay);
        sequence.AddToQueue(() => hud.bgOverlayGameplay?.SetActive(false));
        sequence.AddToQueue(islands.Construction.PlayBuildingCompleteAnimation, CompletionAnimationDelay);
        sequence.AddToQueue(() => Play("Build_BuildingComplete"));
        sequence.AddToQueue(
            () =>
                ShowMessagePopup(
                    TutorialCharacter.Sage,
                    ["tutorial_build1_sage_1a", "tutorial_build1_sage_1b"],
                    AfterFirstBuildingSpeech
                ),
            SpeechAfterBuilding
        );
        sequence.StartSequence(this);
    }

    /// <summary>The first building's sparkle shows where chests come from, as Sage has just said.</summary>
    private void AfterFirstBuildingSpeech()
    {
        Touches?.DisableAllTouches();
        if (_firstBuilding is { } built)
            (app.controller?.islandController ?? islands.Controller).ShowFindChestFX([built]);
        Invoke(
            () => ShowMessagePopup(TutorialCharacter.Sage, ["tutorial_build1_sage_2a"], SetHandToSwipeRight),
            SpeechAfterChestHint
        );
    }

    /// <summary>The hand swipes right and waits for the player to do the same.</summary>
    private void SetHandToSwipeRight()
    {
        Touches?.DisableAllTouches();
        tutorialHandManager.SetHandSwipe(Direction.Right);
        tutorialHandManager.SetHandLocalPosition(default);
        tutorialHandManager.SetHandSpineAnimation(HandClip.SwipeRight, 0);
    }

    /// <summary>The right swipe: the wheel, rigged, with the richest rival; Sage explains; the hand on the spin button.</summary>
    private void TA_GoToRoulette()
    {
        hud.ActivateMainHUDElements();
        wheel.panel.FirstShowRoulette();
        SetRouletteDummyData();
        var sound = Interface.Sound.SoundManager.Running;
        sound.TransitionAudioSnapshots("Generic Overlay", sound.shortSnapshotTransitionTime, isSaving: false);
        wheel.panel.ShowRoulette();
        var sequence = Sequence(current: false);
        sequence.AddToQueue(() => Touches?.DisableAllTouches(), TouchesBlockedAfterSlide);
        // The richest rival's card, away since the wheel's first show, comes in once the wheel has settled.
        sequence.AddToQueue(wheel.view.cashKingSocialHUD.ShowCashKing, CashKingBack - TouchesBlockedAfterSlide);
        sequence.AddToQueue(
            () =>
                ShowMessagePopup(
                    TutorialCharacter.Sage,
                    ["tutorial_spin1_sage_1a", "tutorial_spin1_sage_1b", "tutorial_spin1_sage_1c"],
                    () => HandOnSpinButton(SpinHandDelay)
                ),
            SpinSpeech - CashKingBack
        );
        sequence.AddToQueue(
            () => sound.TransitionAudioSnapshots("Default", sound.shortSnapshotTransitionTime, isSaving: false),
            SnapshotBack - SpinSpeech
        );
        sequence.StartSequence(this);
    }

    /// <summary>The hand in tap mode over the spin button, shown after <paramref name="delay"/> seconds.</summary>
    private void HandOnSpinButton(float delay)
    {
        Touches?.DisableAllTouches();
        tutorialHandManager.SetHandTapGesture();
        tutorialHandManager.PointAt(SpinButton.Node);
        HideOverlay();
        tutorialHandManager.SetHandSpineAnimation(HandClip.Tap, delay);
    }

    /// <summary>The first item of the build popup the tutorial buys first: the cheapest first building.</summary>
    private Islands.Construction.BuildPopUpItem? FirstBuildingItem() =>
        islands
            .Construction.BuildPopUp.Rows.Select(r => r.Items[0])
            .Where(i => i.IsCurrentBuy && i.BuildingBaseReference is { CurrentActiveBuildingNumber: < 0 })
            .OrderBy(i => islands.Model.LevelPrice(i.BuildingBaseReference!, 0))
            .FirstOrDefault();

    private static void Play(string sound) => Interface.Sound.SoundManager.Running.PlaySoundEffect(sound);

    /// <summary>Stores a milestone: the local code at once, then the server, the step event and the onboarding report.</summary>
    public void SetGameStatus(int status)
    {
        if (TutorialSteps.StepEvent(status) is { } step)
        {
            Analytics.LogEvent(step);
            Analytics.LogAppsFlyerOnly(step, new Dictionary<string, string>());
        }
        Data.Backend.UserDB.UpdateGameplayStatus((GameStatus)status);
        ReportOnboarding(status);
    }
}
