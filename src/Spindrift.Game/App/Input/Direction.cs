namespace Spindrift.Game.App;

/// <summary>The way a swipe goes, and the side of the screen a sliding panel leaves by and comes in from.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
