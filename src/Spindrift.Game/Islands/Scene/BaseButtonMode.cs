namespace Spindrift.Game.Islands.Scene;

/// <summary>What the on-island button of a base does; it has one mode at a time.</summary>
public enum BaseButtonMode
{
    None,
    Target,
    Repair,
    Guess,
}
