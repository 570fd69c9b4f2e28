using Spindrift.Game.App;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Game.Wheel.Spin;

public sealed partial class RouletteController
{
    /// <summary>The upgrade button's action: spends a card on the server and shows the slice that grew.</summary>
    public void TryToUpgradeRoulette()
    {
        cues.Sound("Play_ButtonPressGeneric");
        view.sliceUpgradeButton.Interactable = false;
        server.UpgradeRoulette(answer =>
        {
            cues.Sound("Play_UpgradeWheel");
            app.InGamePlayNotify(MVCNotifications.HideRewardedVideo);
            if (answer.RouletteUpgradeNumber is { } level)
                model.rouletteUpgradeLevel = level;
            if (model.GetNextSliceToUpgrade() is { } slice)
                view.RouletteUpgrade(slice);
            view.ToggleUpgradeButton(false);
        });
    }

    /// <summary>Whether an upgrade can be offered now: a card owned and a level left.</summary>
    public bool HasUpgrade => model.CanUpgrade(server.Cached(ResourceNames.RouletteUpgrade));
}
