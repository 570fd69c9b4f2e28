using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Shop.Offers;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Tutorial;

// The steal rig, and the revenge on the rival with a power shot bought in gems.
public sealed partial class TutorialManager
{
    private const float StealSpeechDelay = 5;
    private const float RevengeIslandDelay = 1;
    private const float RevengeButtonsDelay = 0.75f;
    private const float AfterRevengeSpeech = 2;

    /// <summary>The rival's name, as the revenge list and the target panel show it.</summary>
    public const string RivalName = "Grimfin";

    /// <summary>The rival's portrait on his revenge row and on the target panel.</summary>
    public const string RivalPortrait = "characters/grimfin-portrait";

    /// <summary>The rival's island: the last island of the game, every base at its top level.</summary>
    public static ActiveIsland GetGrimfinIsland() =>
        new()
        {
            Id = 9,
            Buildings = [.. Enumerable.Repeat(ActiveIsland.TopLevel, ActiveIsland.Bases)],
            Damaged = [.. Enumerable.Repeat(false, ActiveIsland.Bases)],
        };

    public static SocialInfo RivalSocialInfo() => new("", "", RivalName, "");

    /// <summary>The build phase is over: the steal's picks are the tutorial's, and the next spin lands on Steal.</summary>
    private void SetSliceToSteal()
    {
        if (islandsController?.Raids is { } raids)
            foreach (var island in raids.StealScreen.cashKingIslands)
                island.SetButtonActionToTutorial();
        SetSliceToDefault(SliceNames.Gold(6));
        SetSliceToComeUp(SliceNames.Steal);
        tutorialRouletteSteps++;
        SpinButton.Interactable = true;
        SetGameStatus(TutorialSteps.Steal);
    }

    /// <summary>At the steal's stop: Sage's hint while the steal is still to pick, and the next spin lands on Attack.</summary>
    private void SetSliceFromStealToRevenge()
    {
        if (app.gameStatus == TutorialSteps.Steal)
            Invoke(
                () =>
                    ShowMessagePopup(
                        TutorialCharacter.Sage,
                        ["tutorial_steal_sage_1a", "tutorial_steal_sage_1b"],
                        null
                    ),
                StealSpeechDelay
            );
        SetSliceToComeUp(SliceNames.Attack);
        tutorialRouletteSteps++;
    }

    /// <summary>The hand on the revenge button, which opens the rival's row rather than the server's list.</summary>
    public void SetTutorialHandToRevengePosition(Engine.Node revengeButton) =>
        tutorialHandManager.SetTapWithOverlay(revengeButton, OverrideRevengeButtonAction);

    /// <summary>The revenge list holds the rival alone; the hand moves onto his row.</summary>
    public void OverrideRevengeButtonAction()
    {
        Play("Play_ButtonPressGeneric");
        if (islandsController?.Raids?.Chooser is not { } chooser)
            return;
        var rival = new Revenge
        {
            Id = "0",
            Attacks = 1,
            Exp = IslandUtils.GetStarsFromActiveIsland(GetGrimfinIsland()),
            SocialInfo = RivalSocialInfo(),
            CashStolen = 0,
            MayAttack = true,
            HasBuildings = true,
        };
        chooser.revengeHandlerEnabled = false;
        // Only the hand takes a tap from here: the list's close would leave the revenge with no rival to pick.
        Touches?.DisableAllTouches();
        chooser.OverrideForTutorial([rival], RivalPortrait, SetTutorialButtonAttackAction, SendHandToRevengeButton);
    }

    /// <summary>
    /// The hand on the rival's row, over the touch blocker: the raid's buttons (the list's close, the targets
    /// button) take no tap until his island is in, or the list could be shut or swapped for the server's.
    /// </summary>
    private void SendHandToRevengeButton(Engine.Node target, Action choose)
    {
        Touches?.DisableAllTouches();
        tutorialHandManager.SetTapWithOverlay(target, choose);
    }

    /// <summary>The rival's row: the hand and the list go, and his island sails in.</summary>
    private void SetTutorialButtonAttackAction(SocialInfo rival)
    {
        // The row's own button and the hand over it both lead here; the first one counts.
        if (islandsController?.Raids?.Chooser is not { IsOpen: true } chooser)
            return;
        tutorialHandManager.DisableHand();
        HideOverlay();
        chooser.ClosePanel();
        SimulateRevenge(rival);
    }

    private void SimulateRevenge(SocialInfo rival)
    {
        if (islandsController is not { Raids: { } raids } controller || islands.Model.AttackIsland is not { } island)
            return;
        controller.DisableAttackButtons(island);
        raids.AttackScreen.MoveIslandToCamera();
        wheel.view.PlaySkyMovementAnimation();
        Invoke(() => GetSimulatedRevengeIsland(rival), RevengeIslandDelay);
    }

    private void GetSimulatedRevengeIsland(SocialInfo rival)
    {
        if (islandsController is not { Raids: { } raids } controller)
            return;
        var record = GetGrimfinIsland();
        controller.ShowRevengeIsland(
            record,
            rival,
            IslandUtils.GetStarsFromActiveIsland(record),
            RivalPortrait,
            () =>
            {
                Touches?.EnableTouchBlocker();
                raids.AttackScreen.MoveIslandFromBGToCenter();
                controller.CheckPowerShotButton();
                Invoke(
                    () =>
                    {
                        controller.EnableAttackButtons(controller.Model.AttackIsland!);
                        ShowMessagePopup(TutorialCharacter.Sage, ["tutorial_revenge_sage_2c"], HandOnPowerShot);
                    },
                    RevengeButtonsDelay
                );
            }
        );
    }

    private void HandOnPowerShot()
    {
        if (islandsController?.Raids?.PowerUps is { } power)
            tutorialHandManager.SetTapWithOverlay(power.ImagePosition, EnablePowerShot);
    }

    /// <summary>One power shot for gems, through the gems offer, with the hand on its pay button.</summary>
    private void EnablePowerShot()
    {
        if (
            app.hudManager?.parts.Find<ContextualOfferHUD>() is not { } offer
            || islandsController is not { } controller
        )
            return;
        offer.OpenCheckGems(
            PowerShotPrice,
            UserResourcesKey.CPowerShot,
            enoughGemsOnly: true,
            new DisposableAction<int>(
                Node,
                _ =>
                {
                    HideOverlay();
                    controller.PowerShotVisuals();
                }
            )
        );
        tutorialHandManager.SetTapWithOverlay(
            offer.ConfirmButton.Node,
            () =>
            {
                if (offer.IsOpen)
                    offer.Purchse();
                else
                {
                    // Too few gems for the offer to show: the revenge goes on with the shot loaded all the same.
                    HideOverlay();
                    controller.PowerShotVisuals();
                }
            }
        );
    }

    /// <summary>The power shot's gems price, read from the configuration at each use.</summary>
    private double PowerShotPrice =>
        Shop.Catalogue.CatalogueDocument.Number(
            (Shop.Catalogue.CatalogueDocument.Section("IAI")?["UR_CPowerShot_1"] as System.Text.Json.Nodes.JsonObject)?[
                "price"
            ]
        ) ?? 0;

    /// <summary>Back from the revenge: the rival panics, Sage wraps up, and the reward follows.</summary>
    public void BackFromRevenge() =>
        Invoke(
            () =>
                ShowMessagePopup(
                    TutorialCharacter.Grimfin,
                    ["tutorial_revenge_grimfin_3a"],
                    ["story_panic", "story_desapointed", "story_desapointed_idle"],
                    () =>
                        ShowMessagePopup(
                            TutorialCharacter.Sage,
                            ["tutorial_revenge_sage_4a", "tutorial_revenge_sage_4b"],
                            TutorialOver
                        )
                ),
            AfterRevengeSpeech
        );

    /// <summary>The revenge button opens the server's list again.</summary>
    private void RestoreRevengeButton()
    {
        if (islandsController?.Raids?.Chooser is { } chooser)
            chooser.revengeHandlerEnabled = true;
    }
}
