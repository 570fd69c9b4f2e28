/*
 * Names the touch stages that InteractionManager.Update works out afresh each frame.
 */
namespace Spindrift.Game.App;

public enum IMTouchPhase
{
    NONE = 0,
    Start = 1,
    Move = 2,
    End = 3,
}
