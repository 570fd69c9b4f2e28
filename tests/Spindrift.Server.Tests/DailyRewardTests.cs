/*
 * Plays the daily reward calendar through the server's events, moving the test server's clock
 * instead of waiting. One test follows a claim, its pay and the twenty-hour wait; the other claims
 * the whole calendar and checks that it wraps. Claims name the reward of the day, and the player's
 * record shows the streak that results.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

public sealed class DailyRewardTests
{
    /// <summary>
    /// The order is the calendar's order: a claim has to name the entry at the current streak, so
    /// the index here equals the streak before the claim.
    /// </summary>
    private static readonly string[] Days =
    [
        "reward_daily_1",
        "reward_daily_2",
        "reward_daily_3",
        "reward_daily_4",
        "reward_daily_5",
        "reward_daily_6",
        "reward_daily_7",
    ];

    private static JsonObject Claim(string id) => new() { ["claimingReward"] = id };

    private static double Spins(JsonObject wallet) => wallet["Spins"]!.GetValue<double>();

    [Fact]
    public async Task A_claim_pays_the_configured_pack_of_the_day_at_the_streak_and_the_next_waits_twenty_hours()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");
        var before = Spins((await ana.RecordAsync())["UserResources"]!.AsObject());

        // The pack comes from the configuration, not from what the player says it pays.
        var claim = Claim(Days[0]);
        claim["userResources"] = new JsonObject { ["Gems"] = 9999 };
        var paid = await ana.SendAsync("ClaimDailyReward", claim);

        Assert.Equal(Days[0], paid["rewardId"]!.GetValue<string>());
        // The clock moves only when the test advances it, so the claim's date can be compared
        // exactly.
        Assert.Equal(server.Time.GetUtcNow().ToUnixTimeMilliseconds(), paid["claimDate"]!.GetValue<double>());
        Assert.Equal(before + 10, Spins(paid["userResources"]!.AsObject()));
        Assert.NotNull(paid["purchasesInfo"]);
        var daily = (await ana.RecordAsync())["Rewards"]!["Daily"]!;
        Assert.Equal((1, 1), (daily["CurrentStreak"]!.GetValue<int>(), daily["TotalStreak"]!.GetValue<int>()));

        // The wait is tested on its edge: at 19 hours 59 minutes the second day is refused, and
        // one minute later, at exactly 20 hours, it is paid.
        server.Time.Advance(TimeSpan.FromHours(20) - TimeSpan.FromMinutes(1));
        var early = await ana.RefusedAsync("ClaimDailyReward", Claim(Days[1]));
        server.Time.Advance(TimeSpan.FromMinutes(1));
        // The wait is over by now, so this refusal is about the skipped day alone. It must leave
        // the streak as it was, since the claim of the second day succeeds right after it.
        var skipped = await ana.RefusedAsync("ClaimDailyReward", Claim(Days[2]));
        await ana.SendAsync("ClaimDailyReward", Claim(Days[1]));

        Assert.Equal("TOO_SOON", early["error"]!.GetValue<string>());
        Assert.Equal("BAD_ATTRIBUTE", skipped["error"]!.GetValue<string>());
    }

    [Fact]
    public async Task Claiming_the_last_day_starts_the_calendar_again_at_the_first()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");

        foreach (var day in Days)
        {
            await ana.SendAsync("ClaimDailyReward", Claim(day));
            // Also advanced after the last day, so that the claim following the loop is not
            // refused as too soon.
            server.Time.Advance(TimeSpan.FromHours(20));
        }
        var wrapped = (await ana.RecordAsync())["Rewards"]!["Daily"]!;
        await ana.SendAsync("ClaimDailyReward", Claim(Days[0]));

        // After seven claims the current streak is back at 0 and the claimed ids are cleared,
        // while the total streak keeps its 7.
        Assert.Equal(0, wrapped["CurrentStreak"]!.GetValue<int>());
        Assert.Equal(Days.Length, wrapped["TotalStreak"]!.GetValue<int>());
        Assert.Empty(wrapped["RewardsIds"]!.AsArray());
    }
}
