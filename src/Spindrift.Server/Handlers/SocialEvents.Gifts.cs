using Spindrift.Protocol.Events.Social;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

// Daily gifts of spins between friends, and the one-time reward for linking a network account.
internal static partial class SocialEvents
{
    /// <summary>How long after a gift the same friend may be sent another.</summary>
    private const double GiftPeriodMilliseconds = 20 * 3_600_000;

    /// <summary>The pack paid once for linking a guest to a network account.</summary>
    public const string LinkRewardPack = "reward_link_account";

    /// <summary>One gift per friend per period; a friend still waiting for the period is passed over.</summary>
    private static FriendsAnswer SendEnergy(EventContext c, TargetsRequest r)
    {
        foreach (var id in r.Targets)
        {
            if (
                c.Me.Friends.TryGetValue(id, out var friend)
                && c.Now >= friend.LastTimeSent + GiftPeriodMilliseconds
                && c.Store.Find(id) is { } other
                && other.Friends.TryGetValue(c.PlayerId, out var back)
            )
            {
                friend.LastTimeSent = c.Now;
                back.HasEnergy = true;
            }
        }
        return new() { Friends = c.Me.Friends };
    }

    /// <summary>
    /// One spin per waiting gift, within the daily allowance. The day is the calendar day in UTC: the collection
    /// time is stamped at its midnight, so a day after the stamp is exactly when the allowance renews.
    /// </summary>
    private static WalletAnswer CollectEnergy(EventContext c, TargetsRequest r)
    {
        var me = c.Me;
        var status = me.PlayerStatus;
        var midnight = Math.Floor(c.Now / MillisecondsPerDay) * MillisecondsPerDay;
        if (status.SpinsCollectedTime < midnight || status.SpinsCollectedTime > c.Now)
        {
            // The last collection was on an earlier day (or a clock ahead of ours wrote it): a new day's count.
            status.TotalSpinsCollected = 0;
        }
        status.SpinsCollectedTime = midnight;
        var allowance = Limit(c, "MaxCollectedSpins");
        foreach (var id in r.Targets)
        {
            if (
                status.TotalSpinsCollected < allowance
                && me.Friends.TryGetValue(id, out var friend)
                && friend.HasEnergy
            )
            {
                friend.HasEnergy = false;
                status.TotalSpinsCollected += 1;
                me.AddResource(ResourceKeys.Spins, 1);
            }
        }
        return new() { UserResources = Rules.Wallet(me), PlayerStatus = status };
    }

    /// <summary>Pays the link reward once, to a player whose account is linked to the first network.</summary>
    private static WalletAnswer ClaimLinkReward(EventContext c)
    {
        var me = c.Me;
        if (me.SocialInfo.FacebookId.Length == 0)
        {
            throw new EventRefused("NOT_LINKED", "the account is not linked");
        }
        if (me.PlayerStatus.LinkRewarded)
        {
            throw new EventRefused("ALREADY_REWARDED", "the link reward was already paid");
        }
        me.PlayerStatus.LinkRewarded = true;
        RewardPacks.Grant(c, me, LinkRewardPack);
        return new()
        {
            UserResources = Rules.Wallet(me),
            PlayerStatus = me.PlayerStatus,
            ServerTime = c.Now,
        };
    }
}
