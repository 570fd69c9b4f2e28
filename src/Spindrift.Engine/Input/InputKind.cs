/*
 * Selects the branch of InputState.BeginFrame that applies a queued event.
 */
namespace Spindrift.Engine;

internal enum InputKind
{
    Down,
    Move,
    Up,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}
