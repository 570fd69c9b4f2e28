namespace Spindrift.Game.Interface.Motion;

/// <summary>A side of the screen.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
