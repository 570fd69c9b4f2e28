using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>Refreshes the friends; the network friends named by <see cref="FacebookIds"/> who play become friends.</summary>
public sealed record UpdateFriendsRequest([property: JsonPropertyName("fbids")] List<string>? FacebookIds = null);
