using System.Text.Json.Nodes;

namespace Spindrift.Protocol.Events.Leagues;

/// <summary>The finished room whose season prize this answer paid, or an empty room when there was none to pay.</summary>
public sealed class LeagueResultAnswer
{
    public JsonObject? LeaderboardRoom { get; init; }

    /// <summary>Milliseconds since 1970.</summary>
    public double? ServerTime { get; init; }
    public UserResources? UserResources { get; init; }

    /// <summary>The reward pack paid for the player's final place.</summary>
    public string? Reward { get; init; }
}
