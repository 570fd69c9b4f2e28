namespace Spindrift.Game.App.Navigation;

/// <summary>
/// The missions' side panel, which slides in beside the construction screen, and its button, which the raids, the
/// upgrade and the island's completion hide, lock and re-check.
/// </summary>
public interface IMissionsPanel : ISideMenu
{
    /// <summary>Shows the panel's button where missions are open to the player, and hides it where not.</summary>
    void CheckMissionsAvailability();

    void ForceHidePanel();

    void LockPanel();

    void UnlockPanel();
}
