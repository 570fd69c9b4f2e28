/*
 * Collects the player's invite counters, the Referee record, the accepted friends and two keyed
 * maps of invites and referrals. FromJson reads the counters first, then hands each nested record
 * to the FromJson of its type, so a change to an entry's format belongs in FriendInvite or
 * FriendReferral. When no reader opens, the counters are 0 and the collections empty, not null.
 */
namespace Spindrift.Game.Data.Records;

public sealed class InviteInfo
{
    public int AmountInvited { get; set; }
    public int LastTimeInvited { get; set; }
    public int TotalAcceptedInvites { get; set; }

    /// <summary>Invite rewards not yet claimed.</summary>
    public int PendingRewards { get; set; }
    public int TotalReferrals { get; set; }
    public Referee Referee { get; set; } = new();
    public List<string> FriendsAccepted { get; set; } = [];
    public OrderedDictionary<string, FriendInvite> FriendInvites { get; set; } = [];
    public OrderedDictionary<string, FriendReferral> PendingReferrals { get; set; } = [];

    public static InviteInfo FromJson(string? text)
    {
        var info = new InviteInfo();
        if (RecordReader.Open(text) is not { } r)
            return info;
        info.AmountInvited = r.Int(nameof(AmountInvited), 0);
        info.LastTimeInvited = r.Int(nameof(LastTimeInvited), 0);
        info.TotalAcceptedInvites = r.Int(nameof(TotalAcceptedInvites), 0);
        info.PendingRewards = r.Int(nameof(PendingRewards), 0);
        info.TotalReferrals = r.Int(nameof(TotalReferrals), 0);
        info.Referee = r.Record(nameof(Referee), Referee.FromJson, info.Referee);
        info.FriendsAccepted = r.TextList(nameof(FriendsAccepted), info.FriendsAccepted);
        // The maps are replaced whole by what RecordMap returns. Unlike the list above, no
        // existing value is passed as a fallback.
        info.FriendInvites = r.RecordMap(nameof(FriendInvites), FriendInvite.FromJson);
        info.PendingReferrals = r.RecordMap(nameof(PendingReferrals), FriendReferral.FromJson);
        return info;
    }
}
