using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>The records named by <see cref="Fields"/> of the players named by <see cref="Ids"/>.</summary>
public sealed record UsersInfoRequest(
    [property: JsonPropertyName("ids")] List<string> Ids,
    [property: JsonPropertyName("fields")] List<string> Fields
);
