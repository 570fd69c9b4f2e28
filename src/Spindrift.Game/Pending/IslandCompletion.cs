namespace Spindrift.Game.Pending;

/// <summary>
/// The island's completion sequence with its building guess and the move to the next island, until they are built:
/// the sequence never takes over, so a player whose island is finished starts as any other and plays on.
/// </summary>
public static class IslandCompletion
{
    /// <summary>Whether the sequence takes the start over from the start-up queue for a finished island.</summary>
    public static bool TakesOverAtStart => false;
}
