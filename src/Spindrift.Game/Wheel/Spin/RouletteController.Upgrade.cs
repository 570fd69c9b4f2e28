using Spindrift.Game.App;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Services;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Game.Wheel.Spin;

public sealed partial class RouletteController
{
    /// <summary>
    /// The upgrade button's action: spends a card on the server and shows the slice that grew. The wheel takes no
    /// spin from the press on, since the presentation will turn it.
    /// </summary>
    public void TryToUpgradeRoulette()
    {
        cues.Sound("Play_ButtonPressGeneric");
        view.sliceUpgradeButton.Interactable = false;
        view.isUpgrading = true;
        server.UpgradeRoulette(
            answer =>
            {
                LogUpgradeSpend(answer.UserResources.GetValueOrDefault(ResourceNames.Shields));
                cues.Sound("Play_UpgradeWheel");
                SoundManager.Running.TransitionAudioSnapshots(Snapshots.GenericOverlay, 0, isSaving: false);
                AnalyticsPlugin.LogEvent("Powerup_Used_Upgrade");
                app.InGamePlayNotify(MVCNotifications.HideRewardedVideo);
                if (answer.RouletteUpgradeNumber is { } level)
                {
                    model.rouletteUpgradeLevel = level;
                    AnalyticsPlugin.SetUserProperty("TotalWheelUpgrades", Text(level));
                }
                view.WithdrawUpgradeOffer();
                // With no slice left to grow there is nothing to show, and the offer's hold on touches must end.
                if (model.GetNextSliceToUpgrade() is { } slice)
                    view.RouletteUpgrade(slice);
                else
                    OfferAnew();
            },
            OfferAnew
        );
    }

    /// <summary>
    /// The offer held every touch but the button's: a refused card, or one that grew nothing, gives them back and
    /// offers anew.
    /// </summary>
    private void OfferAnew()
    {
        view.isUpgrading = false;
        this.Input()?.EnableAllTouches();
        view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(false, false, null));
    }
}
