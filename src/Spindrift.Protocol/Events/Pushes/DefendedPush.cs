using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Pushes;

/// <summary>A shield, or with <see cref="HasBuildProtection"/> a building's protection, turned a raider's hit aside.</summary>
public sealed class DefendedPush
{
    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    [JsonPropertyName("hasBuildProtection")]
    public bool HasBuildProtection { get; init; }
}
