using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>Either a refusal code or the receiver's identity.</summary>
public sealed class FriendRequestAnswer
{
    [JsonPropertyName("message")]
    public string? Message { get; init; }

    [JsonPropertyName("socialInfo")]
    public SocialInfo? SocialInfo { get; init; }
}
