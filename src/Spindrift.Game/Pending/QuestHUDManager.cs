namespace Spindrift.Game.Pending;

/// <summary>The missions menu, until it is built: its tutorial is never due, and missions are never open.</summary>
public sealed class QuestHUDManager
{
    public bool StartupCheckMissionsTutorial() => false;

    /// <summary>Shows the missions button when missions are open to the player; none are yet, so nothing shows.</summary>
    public void CheckMissionsAvailability() { }
}
