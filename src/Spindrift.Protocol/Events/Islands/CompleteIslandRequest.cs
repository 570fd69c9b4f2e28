using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Islands;

/// <summary>Moves on from the finished island <see cref="IslandId"/>.</summary>
public sealed record CompleteIslandRequest([property: JsonPropertyName("intValue")] int IslandId);
