using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Islands;

/// <summary>A guess at the finished island's secret: the building the player picked.</summary>
public sealed record GuessSecretRequest([property: JsonPropertyName("buildingId")] int BuildingId);
