using System.Text.Json.Nodes;

namespace Spindrift.Server.Documents;

/// <summary>League rooms the player is in; kept as the league events will write them.</summary>
internal sealed class Leaderboards
{
    public JsonArray ActiveRooms { get; set; } = [];
}
