using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Pushes;

/// <summary>A league room's season ended.</summary>
public sealed class RoomEndedPush
{
    [JsonPropertyName("roomId")]
    public string? RoomId { get; init; }
}
