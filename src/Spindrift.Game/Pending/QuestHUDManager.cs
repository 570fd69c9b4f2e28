namespace Spindrift.Game.Pending;

/// <summary>The missions menu, until it is built: its tutorial is never due, and missions are never open.</summary>
public sealed class QuestHUDManager
{
    public bool StartupCheckMissionsTutorial() => false;

    /// <summary>Shows the missions button when missions are open to the player; none are yet, so nothing shows.</summary>
    public void CheckMissionsAvailability() { }

    /// <summary>Closes the missions panel while an island's completion runs; there is no panel yet.</summary>
    public void LockPanel() { }

    /// <summary>Opens the missions panel again after the move to the next island; there is no panel yet.</summary>
    public void UnlockPanel() { }
}
