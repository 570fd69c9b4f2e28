using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Raids;

/// <summary>Asks for the islands of a steal; <see cref="GameStatus"/> is the raid's progress code.</summary>
public sealed record StealTargetsRequest([property: JsonPropertyName("gameStatus")] int GameStatus);
