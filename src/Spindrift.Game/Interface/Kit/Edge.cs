namespace Spindrift.Game.Interface.Kit;

/// <summary>A side of the parent's rectangle that a widget is anchored to.</summary>
public enum Edge
{
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Centre,
}
