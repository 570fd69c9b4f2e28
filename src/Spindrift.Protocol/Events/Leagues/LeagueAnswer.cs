using System.Text.Json.Nodes;

namespace Spindrift.Protocol.Events.Leagues;

/// <summary>The player's room, the league's definition, the player's rooms and whether the player moved up a division.</summary>
public sealed class LeagueAnswer
{
    /// <summary>The room as the game reads it: its id under "_id"."$oid"; an empty object is no room.</summary>
    public JsonObject? LeaderboardRoom { get; init; }
    public LeaderboardConfig? LeaderboardConfig { get; init; }
    public Leaderboards? Leaderboards { get; init; }
    public DivisionPromoted? DivisionPromoted { get; init; }
}
