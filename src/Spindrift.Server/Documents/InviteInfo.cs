/*
 * Groups a player's invite and referral state inside PlayerDocument. The totals are stored
 * numbers, not counts of the collections, so code changing one must update the other itself.
 */
namespace Spindrift.Server.Documents;

internal sealed class InviteInfo
{
    public int AmountInvited { get; set; }
    public int LastTimeInvited { get; set; }
    public int TotalAcceptedInvites { get; set; }
    public int PendingRewards { get; set; }
    public int TotalReferrals { get; set; }
    public Referee Referee { get; set; } = new();
    public List<string> FriendsAccepted { get; set; } = [];
    public OrderedDictionary<string, FriendInvite> FriendInvites { get; set; } = [];
    public OrderedDictionary<string, FriendReferral> PendingReferrals { get; set; } = [];
}
