using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>
/// Accepts or declines the friend request of <see cref="SenderId"/>, a player id or, with
/// <see cref="IsFromCode"/>, a friend code; <see cref="IsReferral"/> when the request came with a referral.
/// </summary>
public sealed record AnswerFriendRequestRequest(
    [property: JsonPropertyName("hasAccepted")] bool HasAccepted,
    [property: JsonPropertyName("isFromCode")] bool IsFromCode,
    [property: JsonPropertyName("isReferral")] bool IsReferral,
    [property: JsonPropertyName("senderId")] string SenderId
);
