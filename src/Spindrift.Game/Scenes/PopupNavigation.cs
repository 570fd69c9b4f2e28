using Spindrift.Engine;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Islands.Construction;

namespace Spindrift.Game.SceneSetup;

/// <summary>
/// What the screen navigation does around the main scene's popups: one opening closes any side menu at once, and
/// one closing lets the repair-all hint come back where a popup had covered it.
/// </summary>
internal static class PopupNavigation
{
    public static void Wire(Node root, ScreenNavigationHandler navigation, BuildPopUpHandler buildPopUp)
    {
        foreach (var popup in root.GetComponentsInChildren<Popup>(includeInactive: true))
            popup.OpenChanged += open =>
            {
                if (open)
                    navigation.ResetLateralMenus(instant: true);
                else
                    navigation.CheckPowerUp();
            };
        buildPopUp.Closed += navigation.CheckPowerUp;
    }
}
