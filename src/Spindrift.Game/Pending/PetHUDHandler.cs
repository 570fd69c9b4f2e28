namespace Spindrift.Game.Pending;

/// <summary>The pet popup, until it is built: its level-up tutorial is never due.</summary>
public sealed class PetHUDHandler
{
    public void StartupCheckLevelUpTutorial(Action<bool> neededCB) => neededCB(false);
}
