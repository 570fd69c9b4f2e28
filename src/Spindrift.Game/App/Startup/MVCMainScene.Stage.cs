/*
 * Serves MVCApplication as its startupStage and FlowManager as its stage, both set in StartScene,
 * mostly by passing calls on to the wheel's navigation, controller and view. A queue with steps
 * calls GoToGameStart before the first one and BackFromGameStart at its end; the callbacks carry
 * the queue on, so it stalls if one is not called. After the slice upgrade button's update,
 * EndQueueProcess turns touches on, refreshes the wheel and answers a linked invite, in that
 * order.
 */
using Spindrift.Game.Services;

namespace Spindrift.Game.App.Startup;

// What the start-up queue and the screen flow move and refresh on the main scene.
public sealed partial class MVCMainScene : IStartupStage, IFlowStage
{
    public void GoToGameStart(Action startCB) => parts.wheel.navigation.GoToGameStart(startCB);

    public void BackFromGameStart(Action backCB) => parts.wheel.navigation.BackFromGameStart(backCB);

    public void CheckSpinsStatus() => parts.wheel.controller.CheckSpinsStatus(showFX: false);

    public void UpdateSliceUpgradeButtonValue(Action updateCB) =>
        parts.wheel.view.UpdateSliceUpgradeButtonValue(updateCB);

    public void RefreshWheelAfterQueue()
    {
        var wheel = parts.wheel;
        if (wheel.model.tmpSpins > 0)
            wheel.view.UpdateSpinsHUDByTime(wheel.model.tmpSpins);
        wheel.controller.CheckSpinsStatus(showFX: false);
        wheel.view.CheckIfUpgradable(isStartup: true, forceCheck: false, upgradeCB: null);
        wheel.view.UpdateSpinsValueHUD(false);
    }

    /// <summary>
    /// NextStartupStep passes false before each step, and EndQueueProcess passes true; without a
    /// HUD manager neither has any effect.
    /// </summary>
    public void SetAllTouches(bool enabled)
    {
        if (enabled)
            Touches?.EnableAllTouches();
        else
            Touches?.DisableAllTouches();
    }

    /// <summary>The wheel becomes the screen, unless a menu or popup opened while the start-up waited is on top.</summary>
    public void AnnounceRoulette()
    {
        if (FlowManager.WheelMayBeAnnounced())
            FlowManager.SetScreen(FlowScreen.Roulette);
    }

    public void AnswerLinkedInvite()
    {
        var code = AnalyticsPlugin.LinkFriendCode;
        if (string.IsNullOrEmpty(code))
            return;
        // Cleared before answering, so that a later end of the queue finds no code and does not
        // answer the same invite twice.
        AnalyticsPlugin.LinkFriendCode = "";
        AcceptInviteFromCode(code);
    }

    public void RefreshWheel() =>
        parts.wheel.view.UpdateSliceUpgradeButtonValue(() =>
        {
            parts.wheel.view.CheckIfUpgradable(isStartup: false, forceCheck: false, upgradeCB: null);
            Touches?.EnableAllTouches();
            parts.wheel.view.UpdateSpinsValueHUD(false);
        });

    public bool StartupQueueWaiting => App.HasQueue;

    public bool HasUpperHud => true;

    public void SetShopButtonsActive(bool active) => parts.upperHud.SetShopButtonsActive(active);

    public void AcceptInviteFromCode(string friendCode) => parts.social.AnswerLinkInvite(friendCode);

    public double PurchasesTotal => parts.userModel.Analytics.PurchasesTotal;
}
