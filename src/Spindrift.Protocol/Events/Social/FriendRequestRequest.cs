using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>A friend request to the player one of the members names: by id, network id or friend code.</summary>
public sealed record FriendRequestRequest(
    [property: JsonPropertyName("receiverId")] string? ReceiverId = null,
    [property: JsonPropertyName("receiverFBCode")] string? ReceiverFacebookId = null,
    [property: JsonPropertyName("receiverCode")] string? ReceiverCode = null
);
