namespace Spindrift.Testing.Load;

/// <summary>What one player of the prize load does again and again while the server is killed under it.</summary>
public enum PrizeRole
{
    /// <summary>Buys gems: each answered purchase adds them once.</summary>
    Buyer,

    /// <summary>Opens stored chests: each draw is paid once, with its chest gone.</summary>
    ChestOpener,

    /// <summary>Reports its stars to its league room: it is in one room of the season, once.</summary>
    Scorer,

    /// <summary>Claims the division its stars reached: the join prize is paid once.</summary>
    Promoted,

    /// <summary>Claims the prize of a room whose season has ended: it is paid once.</summary>
    SeasonWinner,

    /// <summary>Claims the day's reward: one claim in a day, paid once.</summary>
    DailyClaimer,
}
