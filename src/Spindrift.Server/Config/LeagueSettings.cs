namespace Spindrift.Server.Config;

/// <summary>
/// The league: its one name, the season clock (off-season then season, back to back from the anchor) and the
/// divisions from the lowest up.
/// </summary>
internal sealed record LeagueSettings
{
    public string Name { get; init; } = "Global";

    /// <summary>A cycle's off-season starts here; the cycles follow each other from it.</summary>
    public DateTimeOffset Anchor { get; init; } = new(2026, 1, 4, 0, 0, 0, TimeSpan.Zero);
    public double SeasonDays { get; init; } = 7;
    public double OffSeasonDays { get; init; } = 1;

    /// <summary>Seeded rivals a new room starts with; the rest of its places are for players.</summary>
    public int RivalsPerRoom { get; init; } = 12;

    /// <summary>Stars a rival gains over a whole season, at most.</summary>
    public int RivalSeasonGain { get; init; } = 40;
    public List<LeagueDivisionSettings> Divisions { get; init; } = [];
}
