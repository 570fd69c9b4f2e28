using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Pushes;

/// <summary>A raider damaged or destroyed the player's building <see cref="BuildingId"/> (by building type).</summary>
public sealed class AttackedPush
{
    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    [JsonPropertyName("buildingId")]
    public int? BuildingId { get; init; }
}
