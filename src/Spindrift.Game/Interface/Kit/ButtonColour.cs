namespace Spindrift.Game.Interface.Kit;

/// <summary>What a button's colour says: leaf buys, blue navigates, orange repairs, coral acts, plum boosts.</summary>
public enum ButtonColour
{
    Green,
    Blue,
    Orange,
    Red,
    Purple,
    Locked,
}
