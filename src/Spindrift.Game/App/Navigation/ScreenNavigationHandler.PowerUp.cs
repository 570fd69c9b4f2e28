using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.PowerUps;

namespace Spindrift.Game.App.Navigation;

public sealed partial class ScreenNavigationHandler
{
    /// <summary>Seconds between leaving or reaching the building screen and the power-up button or badge following.</summary>
    private const float PowerUpHintDelay = 0.5f;

    /// <summary>The button of the power-ups; on the building screen it offers the repair of every building.</summary>
    public PowerUpHud? powerUpHud { get; set; }

    /// <summary>Shows or hides the options menu's notification badge.</summary>
    public Action<bool>? showNotifications { get; set; }

    /// <summary>Counts the hints: a delayed show or badge of an earlier check gives way to a later one.</summary>
    private int _powerUpChecks;

    /// <summary>
    /// The repair-all hint: while the building screen shows a damaged building of the player's, the badge makes way
    /// for the power-up button; anywhere else the button goes and the badge comes back.
    /// </summary>
    public void CheckPowerUp()
    {
        var check = ++_powerUpChecks;
        if (
            currentGameplayScreenSection == GameplayScreenSection.Lower
            && currentBottomGameScreen == BottomGameScreens.Construction
            && PlayerIslandDamaged()
        )
        {
            showNotifications?.Invoke(false);
            Invoke(
                () =>
                {
                    if (check == _powerUpChecks)
                        powerUpHud?.ForceShow(UserResourcesKey.CRepairAllBuildings, GameStatus == FreePlay, top: true);
                },
                PowerUpHintDelay
            );
            return;
        }
        // Only the repair-all button is ours to take away; a raid's button stays while its raid runs.
        if (powerUpHud?.Shown == UserResourcesKey.CRepairAllBuildings)
            powerUpHud.Dismiss();
        Invoke(
            () =>
            {
                if (check == _powerUpChecks)
                    showNotifications?.Invoke(true);
            },
            PowerUpHintDelay
        );
    }

    private bool PlayerIslandDamaged() =>
        constructionHUDHandler?.Model.PlayerIsland.BuildingBases.Any(b => b.IsDamaged && b.IsBuilt) == true;
}
