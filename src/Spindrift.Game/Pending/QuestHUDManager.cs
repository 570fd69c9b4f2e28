namespace Spindrift.Game.Pending;

/// <summary>The missions menu, until it is built: its tutorial is never due.</summary>
public sealed class QuestHUDManager
{
    public bool StartupCheckMissionsTutorial() => false;
}
