namespace Spindrift.Game.Islands.Model;

/// <summary>What a level of a building offers in the build popup.</summary>
public enum LevelCardState
{
    Bought,
    Next,
    Locked,
    Repair,
}
