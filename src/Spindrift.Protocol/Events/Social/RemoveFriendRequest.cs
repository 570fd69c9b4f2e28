/*
 * Names one friend by id, sent as "friendId" by SocialWire.RemoveFriend.
 */
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

public sealed record RemoveFriendRequest([property: JsonPropertyName("friendId")] string FriendId);
