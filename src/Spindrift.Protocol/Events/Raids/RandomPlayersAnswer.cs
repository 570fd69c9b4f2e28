/*
 * Holds the players found for a RandomPlayersRequest; Result stays null when "result" is absent.
 */
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Raids;

public sealed class RandomPlayersAnswer
{
    [JsonPropertyName("result")]
    public List<PlayerIdentity>? Result { get; init; }
}
