using System.Text.Json.Nodes;

namespace Spindrift.Protocol.Events.Leagues;

public sealed class LeagueRoomAnswer
{
    /// <summary>An empty object when the room is not the player's.</summary>
    public JsonObject? LeaderboardRoom { get; init; }
}
