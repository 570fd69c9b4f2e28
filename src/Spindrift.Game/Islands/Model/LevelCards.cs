namespace Spindrift.Game.Islands.Model;

/// <summary>Which state each level card of the build popup shows.</summary>
public static class LevelCards
{
    /// <summary>
    /// The state of level <paramref name="card"/> of a base at <paramref name="baseLevel"/>: a damaged base offers the
    /// repair of its own level and nothing above it.
    /// </summary>
    public static LevelCardState For(int baseLevel, bool damaged, int card) =>
        (damaged && baseLevel >= 0) switch
        {
            true when card < baseLevel => LevelCardState.Bought,
            true when card == baseLevel => LevelCardState.Repair,
            true => LevelCardState.Locked,
            false when card <= baseLevel => LevelCardState.Bought,
            false when card == baseLevel + 1 => LevelCardState.Next,
            false => LevelCardState.Locked,
        };
}
