using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>Accepts the network invites of the players named by their network id.</summary>
public sealed record AcceptInviteRequest(
    [property: JsonPropertyName("targets")] List<string> Targets,
    [property: JsonPropertyName("facebookId")] string FacebookId
);
