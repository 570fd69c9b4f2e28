using System.Text.Json.Nodes;
using Spindrift.Protocol.Events.Pushes;
using Spindrift.Protocol.Events.Social;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

// Referrals: a player who joins through another's link is that player's referral, claimable once the newcomer has
// signed in with a network, and each claim pays the configured pack.
internal static partial class SocialEvents
{
    private static void Refer(EventContext c, PlayerDocument me, string referrerId, PlayerDocument referrer)
    {
        me.InviteInfo.Referee = new Referee { Id = referrerId, SocialInfo = referrer.SocialInfo };
        referrer.InviteInfo.PendingReferrals[c.PlayerId] = new FriendReferral
        {
            Id = c.PlayerId,
            SocialInfo = me.SocialInfo,
            CanClaim = false,
        };
        NewsEvents.Record(c, referrerId, NewsEvents.Referral);
        c.Push(referrerId, PushWire.Referral, new FriendNewsPush { SocialInfo = me.SocialInfo });
    }

    /// <summary>The referee has arrived signed in: the referrer may now claim the referral.</summary>
    private static InviteAnswer VerifyReferral(EventContext c)
    {
        var me = c.Me;
        var referee = me.InviteInfo.Referee;
        if (!referee.HasSent && referee.Id.Length > 0 && c.Store.Find(referee.Id) is { } referrer)
        {
            if (referrer.InviteInfo.PendingReferrals.TryGetValue(c.PlayerId, out var referral))
            {
                referral.CanClaim = true;
                referral.SocialInfo = me.SocialInfo;
                // No sender: the referrer's lists refresh without a second banner.
                c.Push(referee.Id, PushWire.Referral, new FriendNewsPush());
            }
        }
        referee.HasSent = true;
        return new() { InviteInfo = me.InviteInfo };
    }

    /// <summary>
    /// Pays each claimable referral once, with the pack of the milestone the claim reaches or the default pack; the
    /// claimed referral leaves the waiting list and counts. An id that cannot be claimed refuses the whole event.
    /// </summary>
    private static ReferralRewardsAnswer ReceiveReferralRewards(EventContext c, ReferralRewardsRequest r)
    {
        var me = c.Me;
        var info = me.InviteInfo;
        var packId = "";
        foreach (var id in r.ReferralIds.Distinct())
        {
            if (!info.PendingReferrals.TryGetValue(id, out var referral) || !referral.CanClaim)
            {
                throw EventRefused.Bad("json.referralIds", $"{id} cannot be claimed");
            }
            if (info.TotalReferrals >= Limit(c, "FriendReferralMax"))
            {
                throw EventRefused.Bad("json.referralIds", "the most referrals are already counted");
            }
            info.PendingReferrals.Remove(id);
            info.TotalReferrals += 1;
            packId = ReferralPack(c, info.TotalReferrals);
            RewardPacks.Grant(c, me, packId);
        }
        return new()
        {
            InviteInfo = info,
            ReferralReward = packId,
            UserResources = me.WireWallet(),
            PurchasesInfo = me.PurchasesInfo,
        };
    }

    /// <summary>The milestone's pack when <paramref name="count"/> is a milestone, else the default pack.</summary>
    private static string ReferralPack(EventContext c, int count) =>
        c.Config.Document["FriendReferralTiers"] is JsonObject tiers
        && tiers[count.ToString(System.Globalization.CultureInfo.InvariantCulture)] is JsonValue tier
            ? tier.GetValue<string>()
            : c.Config.Document["FriendReferralReward"]?.GetValue<string>()
                ?? throw new EventRefused("NO_REWARD", "no referral reward is configured");
}
