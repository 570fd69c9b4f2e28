using Spindrift.Game.Shop;
using Spindrift.Game.Shop.Daily;
using Spindrift.Game.Shop.Store;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Idle;

/// <summary>The shop's daily calendar played against the real server, over restarts of the game.</summary>
public sealed class DailyRewardPlayTests
{
    private static ShopParts Shop(Player player) =>
        player.Run(() => player.InMain<Spindrift.Game.App.HUDManager>().parts.Get<ShopParts>());

    private static IReadOnlyList<DailyState> OpenCalendar(Player player)
    {
        var idle = new IdleGame(player);
        idle.Tap("ShopGold").Tap("TabDaily");
        return States(player);
    }

    private static IReadOnlyList<DailyState> States(Player player) =>
        player.Run(() => Shop(player).Calendar.Days.Select(d => d.dailyState).ToList());

    /// <summary>The daily tab opened as the game opens it, for a game just started again.</summary>
    private static IReadOnlyList<DailyState> ShowCalendar(Player player)
    {
        player.Run(() => Shop(player).Store.Open(StoreTab.Daily));
        player.Advance(0.5);
        return States(player);
    }

    private static bool Tomorrow(Player player) =>
        player.Run(() => Shop(player).Calendar.tomorrowText.ActiveInHierarchy);

    private static int StoredStreak(Player player) =>
        player.Stored["Rewards"]!["Daily"]!["CurrentStreak"]!.GetValue<int>();

    [Fact]
    public void Today_s_reward_is_paid_once_then_tomorrow_shows_also_after_a_restart_until_twenty_hours_pass()
    {
        using var world = new World();
        var player = world.Start(Players.OnIsland(1) with { Spins = 20 });
        var badge = player.Run(() => Shop(player).Daily.CanNotify);
        var fresh = OpenCalendar(player);
        var hand = player.Run(() => Shop(player).Calendar.handSpine.ActiveInHierarchy);

        var today = player.Run(() => Shop(player).Calendar.Days[0]);
        player.Finger.Tap("DailyDay");
        var claimedAtOnce = player.Run(() => today.dailyState);
        player.Until(() => Tomorrow(player));

        Assert.True(badge);
        Assert.Equal([DailyState.Today, .. Enumerable.Repeat(DailyState.Disabled, 6)], fresh);
        Assert.True(hand);
        Assert.Equal(DailyState.Claimed, claimedAtOnce);
        Assert.Equal((1, 30d), (StoredStreak(player), player.Stored["UserResources"]!["Spins"]!.GetValue<double>()));
        Assert.False(player.Run(() => Shop(player).Daily.CanNotify));

        var again = world.Relaunch(player);
        var afterRestart = ShowCalendar(again);
        Assert.True(Tomorrow(again));
        world.Time.Advance(TimeSpan.FromHours(20));
        var later = world.Relaunch(again);
        var nextDay = ShowCalendar(later);

        Assert.Equal([DailyState.Claimed, .. Enumerable.Repeat(DailyState.Disabled, 6)], afterRestart);
        Assert.Equal([DailyState.Claimed, DailyState.Today, .. Enumerable.Repeat(DailyState.Disabled, 5)], nextDay);
        Assert.False(Tomorrow(later));
    }

    /// <summary>
    /// The reminder a claim leaves shows its words when it falls due: it was stored already worded, and the toast,
    /// which words what it is given, logged a missing text for the title.
    /// </summary>
    [Fact]
    public void The_reminder_a_claim_leaves_shows_the_daily_words_when_it_falls_due()
    {
        using var world = new World();
        var player = world.Start(Players.OnIsland(1) with { Spins = 20 });
        OpenCalendar(player);
        player.Finger.Tap("DailyDay");
        player.Until(() => Tomorrow(player));

        world.Time.Advance(TimeSpan.FromSeconds(DailyController.ReminderSeconds + 1));
        var words = player.Run(() => Spindrift.Game.Interface.Texts.Localization.GetText("DailyTitleNotification"));
        // Other reminders fall due too, the full spins' among them; the toasts show one after the other.
        player.Until(() => ToastTitle(player) == words || player.Run(() => player.Host.Log.Errors.Count) > 0);

        Assert.Empty(player.Run(() => player.Host.Log.Errors.Select(e => e.Message).ToList()));
    }

    private static string? ToastTitle(Player player) =>
        player.Run(() =>
            player.Finger.Find("Toast")?.FindDeep("Title")?.GetComponent<Spindrift.Engine.Text.Label>()?.Block.PlainText
        );

    [Fact]
    public void The_last_day_s_claim_starts_the_calendar_again_at_the_first()
    {
        using var world = new World();
        var player = world.Start(Players.OnIsland(1));
        player.Run(() =>
        {
            var record = player.Model.Rewards.DailyRewards;
            record.CurrentStreak = 6;
            record.UserRewardList.AddRange(["reward_daily_1", "reward_daily_2"]);
        });
        // The server's record agrees: six days claimed.
        for (var day = 1; day <= 6; day++)
        {
            player.Call(done =>
                Spindrift.Game.Data.Backend.DailyDB.ClaimDaily(
                    $"reward_daily_{day}",
                    new(),
                    (_, _, _, _) => done(),
                    null
                )
            );
            world.Time.Advance(TimeSpan.FromHours(20));
        }
        player.Run(() =>
            Spindrift.Game.App.MVCApplication.Running.SetServerTime(world.Time.GetUtcNow().ToUnixTimeMilliseconds())
        );

        // Five days passed on the clock bring what they bring over the wheel (raids, a season's end): the tab is
        // opened as the game opens it, not through the top bar's button, which those may cover.
        var states = ShowCalendar(player);
        player.Run(() => Shop(player).Calendar.Days[6].ClaimTodayReward());
        player.Until(() => Tomorrow(player));

        Assert.Equal(DailyState.Today, states[6]);
        Assert.Equal(0, player.Run(() => player.Model.Rewards.DailyRewards.CurrentStreak));
        Assert.Empty(player.Run(() => player.Model.Rewards.DailyRewards.UserRewardList));
        Assert.Equal(0, StoredStreak(player));
    }
}
