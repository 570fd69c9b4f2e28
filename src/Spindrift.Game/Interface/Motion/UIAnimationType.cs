/*
 * Chooses whether UIMovementAnimator slides a panel in or out.
 */
namespace Spindrift.Game.Interface.Motion;

public enum UIAnimationType
{
    EnterScreen = 0,
    ExitScreen = 1,
}
