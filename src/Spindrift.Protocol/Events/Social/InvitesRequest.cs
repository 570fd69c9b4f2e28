using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>Network invites just sent.</summary>
public sealed record InvitesRequest([property: JsonPropertyName("amountInvited")] int AmountInvited);
