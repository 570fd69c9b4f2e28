/*
 * Names the keys whose presses and releases InputState records for a frame.
 */
namespace Spindrift.Engine;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Left,
    Right,
    Home,
    End,
    Delete,
    Tab,
}
