namespace Spindrift.Server.Documents;

/// <summary>The player's committed place in the league; a higher division reached counts only once it is claimed.</summary>
internal sealed class LeagueStanding
{
    /// <summary>The division index; -1 before the player first entered the league.</summary>
    public int DivisionRank { get; set; } = -1;
}
