/*
 * Returns both records that claiming invite rewards touches: wallet and invites.
 */
namespace Spindrift.Protocol.Events.Social;

public sealed class InviteRewardAnswer
{
    public UserResources UserResources { get; init; } = new();
    public InviteInfo InviteInfo { get; init; } = new();
}
