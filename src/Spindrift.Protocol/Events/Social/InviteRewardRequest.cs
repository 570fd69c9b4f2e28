namespace Spindrift.Protocol.Events.Social;

/// <summary>Claims the rewards of up to <see cref="Invites"/> accepted invites.</summary>
public sealed record InviteRewardRequest(int Invites);
