using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>The friends after a change, with the invites and a refusal code where the change touched them.</summary>
public sealed class FriendsAnswer
{
    /// <summary>The friends, by their id.</summary>
    public OrderedDictionary<string, Friend> Friends { get; init; } = [];
    public InviteInfo? InviteInfo { get; init; }

    /// <summary>Why a request was not carried out ("dontExists", "maxFriends"); empty when it was.</summary>
    [JsonPropertyName("message")]
    public string? Message { get; init; }
}
