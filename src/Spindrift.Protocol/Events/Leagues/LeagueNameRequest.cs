/*
 * Names the league whose result RewardResult asks for, as "lbName".
 */
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Leagues;

public sealed record LeagueNameRequest([property: JsonPropertyName("lbName")] string LbName);
