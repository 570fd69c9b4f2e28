using System.Globalization;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Services;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Social;

// Claiming the rewards of referrals.
public sealed partial class SocialManager
{
    /// <summary>The wheel whose spins a claimed reward refills; the main scene sets it.</summary>
    public RouletteModel? roulette { get; set; }

    /// <summary>
    /// Claims the rewards of the given referrals. The answer's wallet replaces the local copy without moving the
    /// bars, for the reward screen shows its own count; a refused claim leaves everything and the callback alone.
    /// The callback learns the pack the claim paid, empty when none was.
    /// </summary>
    public void CollectReward(IEnumerable<string> referralIds, UserResources resources, Action<string> collectCB) =>
        UserSocial.ReceiveReferralRewards(
            referralIds,
            resources,
            (rewardId, inviteInfo, purchasesInfo, wallet) =>
            {
                var model = Model;
                model.InviteInfo = inviteInfo;
                model.PurchasesInfo = purchasesInfo;
                InventoryManager.Running.UpdateAllLocalResources(wallet, updateUI: false);
                roulette?.SetSpinsLeft((int)Math.Truncate(wallet[UserResourcesKey.Spins]));
                AnalyticsPlugin.SetUserProperty(
                    "TotalAccepetedInvites",
                    inviteInfo.TotalReferrals.ToString(CultureInfo.InvariantCulture)
                );
                collectCB(rewardId);
            }
        );
}
