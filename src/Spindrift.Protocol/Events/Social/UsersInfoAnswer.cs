using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

public sealed class UsersInfoAnswer
{
    /// <summary>One entry per player found.</summary>
    [JsonPropertyName("result")]
    public List<PlayerFields>? Result { get; init; }
}
