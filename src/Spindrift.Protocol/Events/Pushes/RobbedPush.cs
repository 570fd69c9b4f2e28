using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Pushes;

/// <summary>A raider stole <see cref="Amount"/> coins from the player.</summary>
public sealed class RobbedPush
{
    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    [JsonPropertyName("amount")]
    public double? Amount { get; init; }
}
