/*
 * Names three horizontal placements; Left is zero, hence the default.
 */
namespace Spindrift.Engine.Text;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
