namespace Spindrift.Protocol.Records;

public sealed class InviteInfo
{
    public int AmountInvited { get; set; }

    /// <summary>Seconds since 1970 of the last invite sent.</summary>
    public int LastTimeInvited { get; set; }
    public int TotalAcceptedInvites { get; set; }

    /// <summary>Invite rewards not yet claimed.</summary>
    public int PendingRewards { get; set; }
    public int TotalReferrals { get; set; }
    public Referee Referee { get; set; } = new();
    public List<string> FriendsAccepted { get; set; } = [];

    /// <summary>Friend requests received, by the sender's id.</summary>
    public OrderedDictionary<string, FriendInvite> FriendInvites { get; set; } = [];

    /// <summary>Players who joined through this player's referral, by their id.</summary>
    public OrderedDictionary<string, FriendReferral> PendingReferrals { get; set; } = [];
}
