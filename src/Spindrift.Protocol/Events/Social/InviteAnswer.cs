/*
 * Returns the invite record, shared by the VerifyReferral and AcceptInvite events.
 */
namespace Spindrift.Protocol.Events.Social;

public sealed class InviteAnswer
{
    public InviteInfo InviteInfo { get; init; } = new();
}
