using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Pushes;

/// <summary>The player's rank in a league room moved.</summary>
public sealed class RankChangedPush
{
    [JsonPropertyName("division")]
    public int? Division { get; init; }

    [JsonPropertyName("rank")]
    public int? Rank { get; init; }

    [JsonPropertyName("previousRank")]
    public int? PreviousRank { get; init; }
}
