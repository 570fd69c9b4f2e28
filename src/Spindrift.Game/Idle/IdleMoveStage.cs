using Spindrift.Game.App.Navigation;
using Spindrift.Game.Features;
using Spindrift.Game.Idle.Screens;

namespace Spindrift.Game.Idle;

/// <summary>
/// The workers screen as the stage of the move to the next island: the carousel comes up on the island just
/// finished with its panels put away, turns to the island reached, and gives the panels back once the player is on
/// the wheel again.
/// </summary>
public sealed class IdleMoveStage(WorkersHUDHandler screen, ScreenNavigationHandler navigation) : IIslandMoveStage
{
    public void StartForCompletion()
    {
        screen.HideHUDSOnComplete();
        navigation.GoToUpperScreens();
    }

    public void ActivateNextIsland() => screen.ActivateNextIsland();

    public void RestoreHudsAfterComplete() => screen.RestoreHUDSAfterComplete();
}
