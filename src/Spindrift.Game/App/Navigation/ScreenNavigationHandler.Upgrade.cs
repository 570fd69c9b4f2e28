namespace Spindrift.Game.App.Navigation;

// The wheel upgrade holds the screen for a few seconds: the options menu is put away and the building screen's
// island moved aside, and both come back as they were when it ends.
public sealed partial class ScreenNavigationHandler
{
    private bool _menuBeforeUpgrade;
    private bool _islandOutForUpgrade;

    public void ClearForWheelUpgrade()
    {
        _menuBeforeUpgrade = scene?.hudManager?.mainOptionsHUDHandler?.mainButton.Node.ActiveSelf ?? false;
        showOptionsPanel(false);
        missions?.ForceHidePanel();
        _islandOutForUpgrade =
            constructionHUDHandler is { IsEnabled: true, CanMoveOutScreen: false } island
            && island.Node.ActiveInHierarchy;
        if (_islandOutForUpgrade)
            constructionHUDHandler?.MoveIslandOut();
    }

    public void BackFromWheelUpgrade()
    {
        if (_islandOutForUpgrade)
            constructionHUDHandler?.MoveIslandOut();
        _islandOutForUpgrade = false;
        // A menu the tutorial keeps hidden stays so.
        if (_menuBeforeUpgrade)
            showOptionsPanel(true);
        missions?.CheckMissionsAvailability();
    }
}
