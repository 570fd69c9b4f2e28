using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Shop.Offers;
using Spindrift.Game.Tutorial.Hand;

namespace Spindrift.Game.Tutorial;

// The build phase after the shield: the first row's buildings one by one, the last partly paid in gems.
public sealed partial class TutorialManager
{
    private const float BuildSequenceHandDelay = 0.75f;
    private const float AfterGemsSpeech = 4;

    /// <summary>The row whose buildings the build phase buys, level by level.</summary>
    private const int BuildSequenceRow = 0;

    /// <summary>The build phase buys these levels of the row in coins; the one after them takes gems too.</summary>
    private const int LevelsInCoins = 4;

    /// <summary>The buildings still to buy in the build phase, in order.</summary>
    public List<BuildPopUpItem> buildingBuySequence { get; } = [];

    private IReadOnlyList<BuildPopUpItem> SequenceRow => islands.Construction.BuildPopUp.Rows[BuildSequenceRow].Items;

    private static bool WasPurchased(BuildPopUpItem item) =>
        item.BuildingBaseReference is { } b && item.Level <= b.CurrentActiveBuildingNumber;

    /// <summary>The left swipe: the building screen, and the hand on its build button.</summary>
    private void TA_BackToBuildScreen()
    {
        navigation.GoToConstructHUD();
        // The hand goes onto the build button once the building screen has slid in.
        Invoke(
            () =>
            {
                Touches?.DisableAllTouches();
                OpenPopUp();
            },
            TouchesBlockedAfterSlide
        );
        SetGameStatus(TutorialSteps.BuildSequence);
    }

    /// <summary>The build popup with Sage's words, then the hand walks the player through the row's buildings.</summary>
    private void TA_BuyMoreBuildings()
    {
        Touches?.EnableTouchBlocker();
        islands.Construction.OpenBuildPopUp();
        FillBuildingBuySequence();
        if (buildingBuySequence.Count > 0)
        {
            ShowMessagePopup(
                TutorialCharacter.Sage,
                ["tutorial_build2_sage_1a", "tutorial_build2_sage_1b"],
                StartBuySequence
            );
            return;
        }
        if (WasPurchased(SequenceRow[LevelsInCoins]))
        {
            islands.Construction.BuildPopUp.CloseWindow();
            AllBuildingsPurchased();
            return;
        }
        SpeakBeforeGems();
    }

    private void FillBuildingBuySequence()
    {
        buildingBuySequence.Clear();
        buildingBuySequence.AddRange(SequenceRow.Take(LevelsInCoins).Where(i => !WasPurchased(i)));
    }

    /// <summary>The hand on the first building left to buy; with none left, the build phase moves on.</summary>
    public void StartBuySequence()
    {
        if (buildingBuySequence.Count == 0)
        {
            BuildSequenceEnded();
            return;
        }
        tutorialHandManager.SetTapWithOverlay(buildingBuySequence[0].Node, BuyBuildingFromSequence);
    }

    private void BuyBuildingFromSequence()
    {
        var item = buildingBuySequence[0];
        buildingBuySequence.RemoveAt(0);
        item.TryToUpgrade();
        HideOverlay();
        tutorialHandManager.DisableHand();
        if (buildingBuySequence.Count == 0)
        {
            BuildSequenceEnded();
            return;
        }
        tutorialHandManager.SetHandTapGesture();
        SetHandAction(BuyFromListHandAction);
        tutorialHandManager.PointAt(BuildButton);
        tutorialHandManager.SetHandSpineAnimation(HandClip.Tap, BuildSequenceHandDelay);
    }

    /// <summary>
    /// The build button again: the popup opens, and once it stands at its full size the hand and the overlay's hole
    /// go to the next building (placed while it still grows, they would point between two rows).
    /// </summary>
    private void BuyFromListHandAction()
    {
        islands.Construction.OpenBuildPopUp();
        Invoke(
            () => tutorialHandManager.SetTapWithOverlay(buildingBuySequence[0].Node, BuyBuildingFromSequence),
            BuildPopUpHandler.PopInSeconds
        );
    }

    /// <summary>The coins' buildings are bought: the hand on the build button, whose tap brings the gems step.</summary>
    public void BuildSequenceEnded() =>
        Invoke(
            () =>
                tutorialHandManager.SetTap(
                    BuildButton,
                    () =>
                    {
                        tutorialHandManager.DisableHand();
                        islands.Construction.OpenBuildPopUp();
                        SpeakBeforeGems();
                    }
                ),
            BuildSequenceHandDelay
        );

    private void SpeakBeforeGems() =>
        ShowMessagePopup(
            TutorialCharacter.Sage,
            ["tutorial_build2_sage_2a", "tutorial_build2_sage_2b"],
            StartBuildWithGems
        );

    /// <summary>The last building of the row costs more coins than are left: the gems offer pays the rest.</summary>
    private void StartBuildWithGems()
    {
        var item = SequenceRow[LevelsInCoins];
        if (WasPurchased(item))
        {
            AfterBuildingGems();
            return;
        }
        tutorialHandManager.SetTapWithOverlay(item.Node, () => OfferGemsFor(item));
    }

    private void OfferGemsFor(BuildPopUpItem item)
    {
        if (
            item.BuildingBaseReference is not { } b
            || app.hudManager?.parts.Find<ContextualOfferHUD>() is not { } offer
        )
            return;
        var price = islands.Model.LevelPrice(b, b.CurrentActiveBuildingNumber + 1);
        wallet.GetResource(
            UserResourcesKey.Cash,
            coins =>
            {
                if (IsDestroyed)
                    return;
                var missing = price - Math.Floor(coins);
                offer.OnPopupClosedEvent += () => Touches?.DisableAllTouches();
                offer.OpenCheckGems(
                    missing,
                    UserResourcesKey.Cash,
                    enoughGemsOnly: true,
                    new DisposableAction<int>(
                        Node,
                        gems =>
                            (app.controller?.islandController ?? islands.Controller).ExecuteUpgradeBuilding(
                                coins,
                                price,
                                gems,
                                b,
                                item
                            )
                    )
                );
                tutorialHandManager.SetTapWithOverlay(
                    offer.ConfirmButton.Node,
                    () =>
                    {
                        HideOverlay();
                        // Too few gems for the offer to show: the build phase ends without its last building.
                        if (offer.IsOpen)
                            offer.Purchse();
                        AfterBuildingGems();
                    }
                );
            }
        );
    }

    private void AfterBuildingGems()
    {
        var sequence = Sequence();
        sequence.AddToQueue(() => Touches?.DisableAllTouches());
        sequence.AddToQueue(
            () =>
                ShowMessagePopup(
                    TutorialCharacter.Sage,
                    ["tutorial_postbuild2_sage_1a", "tutorial_postbuild2_sage_1b", "tutorial_postbuild2_sage_1c"],
                    AllBuildingsPurchased
                ),
            AfterGemsSpeech
        );
        sequence.StartSequence(this);
    }

    /// <summary>The build phase is over: the steal is rigged, and the hand swipes right, to the wheel.</summary>
    private void AllBuildingsPurchased()
    {
        Touches?.EnableTouchBlocker();
        SetSliceToSteal();
        SetHandAction(TA_BackToRoulette);
        SetHandToSwipeRight();
    }

    /// <summary>The right swipe: the wheel, with touches on and only the swipes up and down.</summary>
    private void TA_BackToRoulette()
    {
        navigation.GoToRouletteHUD();
        tutorialHandManager.DisableHand();
        Touches?.EnableAllTouches();
        Touches?.EnableOnlyVerticalGesture();
    }
}
