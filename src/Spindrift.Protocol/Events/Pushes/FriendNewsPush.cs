using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Pushes;

/// <summary>News from another player: a friend request, an accepted one or a referral, with who sent it.</summary>
public sealed class FriendNewsPush
{
    [JsonPropertyName("socialInfo")]
    public SocialInfo? SocialInfo { get; init; }
}
