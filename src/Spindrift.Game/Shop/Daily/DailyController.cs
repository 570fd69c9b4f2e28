using System.Globalization;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Services;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Confirmation;

namespace Spindrift.Game.Shop.Daily;

/// <summary>
/// The daily reward's rules: the days of the calendar, whether one may be claimed (20 hours after the last claim,
/// on the server's clock), the claim itself with its confirmation, the menu's badge and the reminder.
/// </summary>
public sealed class DailyController
{
    public const string CalendarKey = "DailyRewards_Vip";
    public const string NotificationId = "DailyReward";

    /// <summary>Hours between two claims.</summary>
    public const double ClaimGapHours = 20;

    /// <summary>The reminder comes when the next claim opens.</summary>
    public const double ReminderSeconds = ClaimGapHours * 3600;

    public required UserModel User { get; init; }

    public required InventoryManager Wallet { get; init; }

    public required StoreConfirmationHUDHandler Confirmation { get; init; }

    public required MainOptionsHUDHandler Menu { get; init; }

    /// <summary>The wheel's spin counter set to the wallet's spins.</summary>
    public required Action<int> SetSpins { get; init; }

    /// <summary>The top bar and the wheel's counter redrawn.</summary>
    public required Action RefreshCounters { get; init; }

    /// <summary>The menu's daily flag: a claim is waiting.</summary>
    public bool CanNotify { get; private set; }

    private DailyRewards Record => User.Rewards.DailyRewards;

    private static MVCApplication App => MVCApplication.Running;

    /// <summary>Every day of the calendar in reading order, row by row; ids naming no reward are left out.</summary>
    public static List<RewardItem> GetDailies() =>
        [.. Rows().SelectMany(row => row).Select(RewardItem.Load).OfType<RewardItem>()];

    /// <summary>The calendar's rows of reward ids, as the configuration has them.</summary>
    public static IEnumerable<IReadOnlyList<string>> Rows()
    {
        if (App.serverJsonManager?.GetJSONObject(CalendarKey) is not System.Text.Json.Nodes.JsonArray rows)
            yield break;
        foreach (var row in rows.OfType<System.Text.Json.Nodes.JsonArray>())
            yield return [.. row.Select(id => id?.GetValue<string>()).OfType<string>()];
    }

    public bool CanClaim()
    {
        var last = DBUtils.DateTimeFromMilliseconds(Record.RedeemDate);
        return (App.serverTime - last).TotalHours >= ClaimGapHours;
    }

    public int CurrentStreak => Record.CurrentStreak;

    public void CheckIfCanShowNotification()
    {
        CanNotify = CanClaim();
        Menu.TryToShowGenericNotificationIcon();
    }

    /// <summary>Keys, not words: the toast writes them in the language of the moment it shows.</summary>
    public static void SetDailyRewardNotification() =>
        LocalNotificationPlugin.SetupNotification(
            NotificationTypes.DailyReward,
            ReminderSeconds,
            "DailyTitleNotification",
            "DailyTextNotification"
        );

    /// <summary>
    /// Claims the day of <paramref name="dailyId"/>. Once the server has paid it, the confirmation shows the pack;
    /// when it closes the streak moves on and <paramref name="confirmed"/> runs.
    /// </summary>
    public void SendClaimDaily(string dailyId, Action confirmed)
    {
        if (RewardItem.Load(dailyId) is not { } reward)
            return;
        var overlay = LoadingOverlay.instance;
        overlay?.ShowOverlay();
        DailyDB.ClaimDaily(
            dailyId,
            ResourcesOf(reward),
            (rewardId, claimDate, purchases, wallet) =>
            {
                overlay?.DismissOverlay();
                if (rewardId is null)
                    return;
                User.PurchasesInfo = purchases;
                Wallet.UpdateAllLocalResources(wallet, updateUI: false);
                SetSpins((int)wallet[UserResourcesKey.Spins]);
                Confirmation.SetupToShowFX(
                    reward,
                    () =>
                    {
                        Claimed(rewardId, claimDate);
                        confirmed();
                    }
                );
            },
            null
        );
    }

    /// <summary>The record moves on as the server's did: past the last day the calendar starts again.</summary>
    private void Claimed(string rewardId, DateTime claimDate)
    {
        RefreshCounters();
        var record = Record;
        AnalyticsPlugin.LogEvent(
            "Claim_Daily_Reward",
            new Dictionary<string, string>
            {
                ["DayClaimed"] = record.CurrentStreak.ToString(CultureInfo.InvariantCulture),
                ["ConsecutiveDaysClaimed"] = record.TotalStreak.ToString(CultureInfo.InvariantCulture),
            }
        );
        record.TotalStreak += 1;
        record.RedeemDate = DBUtils.MillisecondsFrom1970(claimDate);
        record.CurrentStreak += 1;
        record.UserRewardList.Add(rewardId);
        if (record.CurrentStreak >= GetDailies().Count)
        {
            record.CurrentStreak = 0;
            record.UserRewardList.Clear();
        }
        CheckIfCanShowNotification();
        SetDailyRewardNotification();
    }

    /// <summary>What the pack pays, one amount per resource.</summary>
    public static UserResources ResourcesOf(RewardItem reward)
    {
        var resources = new UserResources();
        foreach (var item in reward.Items.Select(ShopData.LoadItem).OfType<ShopItem>())
            if (item.Type == ItemKind.RESOURCE && !resources.ContainsKey(item.ValueResource))
                resources.Add(item.ValueResource, item.Value);
        return resources;
    }
}
