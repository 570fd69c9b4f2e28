/*
 * Nests a FriendsAnswer one level down, so readers must unwrap a nullable Result first.
 */
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>The friends under "result".</summary>
public sealed class FriendsResultAnswer
{
    [JsonPropertyName("result")]
    public FriendsAnswer? Result { get; init; }
}
