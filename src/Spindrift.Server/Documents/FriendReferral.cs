/*
 * Holds one entry of InviteInfo.PendingReferrals; CanClaim is false until set.
 */
namespace Spindrift.Server.Documents;

internal sealed class FriendReferral
{
    public string Id { get; set; } = "";
    public SocialInfo SocialInfo { get; set; } = new();
    public bool CanClaim { get; set; }
}
