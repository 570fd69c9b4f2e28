using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

/// <summary>"WatchAd": the server counts the day's videos and pays what the configuration's "RewardedVideos" says.</summary>
public sealed class RewardedVideoTests
{
    // The shipped configuration: coins pay 20,000 a video, two a day, while the player holds under a million.
    private const double CoinsPerVideo = 20_000;

    [Fact]
    public async Task A_video_pays_the_configured_amount_counts_itself_and_starts_again_on_the_next_utc_day()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("videos");
        var coins = Cash((await p.RecordAsync())["UserResources"]!);

        // The client's count and amount are ignored: the first video of the day counts one and pays the configured sum.
        var first = await p.SendAsync("WatchAd", Video("Cash", watched: 7, amount: 999_999));
        var second = await p.SendAsync("WatchAd", Video("Cash", watched: 0, amount: 1));
        var refused = await p.RefusedAsync("WatchAd", Video("Cash", watched: 0, amount: 1));

        Assert.Equal(coins + CoinsPerVideo, Cash(first["UserResources"]!));
        var today = Day(server.Time);
        Assert.Equal((1, today), Record(first, "Cash"));
        Assert.Equal((2, today), Record(second, "Cash"));
        Assert.Equal(coins + 2 * CoinsPerVideo, Cash(second["UserResources"]!));
        Assert.Contains("adsResource", refused.ToJsonString());

        server.Time.Advance(TimeSpan.FromDays(1));
        var nextDay = await p.SendAsync("WatchAd", Video("Cash", watched: 2, amount: 1));
        Assert.Equal((1, today + 1), Record(nextDay, "Cash"));
        Assert.Equal(coins + 3 * CoinsPerVideo, Cash(nextDay["UserResources"]!));
    }

    [Fact]
    public async Task The_same_date_a_month_later_is_a_new_day_of_videos()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("month");
        await p.SendAsync("WatchAd", Video("Cash", watched: 0, amount: 1));
        await p.SendAsync("WatchAd", Video("Cash", watched: 0, amount: 1));

        var now = server.Time.GetUtcNow();
        server.Time.Advance(now.AddMonths(1) - now);
        var aMonthOn = await p.SendAsync("WatchAd", Video("Cash", watched: 0, amount: 1));

        Assert.Equal((1, Day(server.Time)), Record(aMonthOn, "Cash"));
    }

    [Theory]
    [InlineData("Gems")] // not offered for videos
    [InlineData("Spins")] // a new player's 50 spins are over the threshold of 40
    [InlineData("Nothing")]
    public async Task A_video_of_a_resource_not_on_offer_to_the_player_is_refused_and_pays_nothing(string resource)
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("refused-" + resource);
        var before = (await p.RecordAsync())["UserResources"]!.ToJsonString();

        await p.RefusedAsync("WatchAd", Video(resource, watched: 0, amount: 10));

        Assert.Equal(before, (await p.RecordAsync())["UserResources"]!.ToJsonString());
    }

    private static JsonObject Video(string resource, int watched, int amount) =>
        new()
        {
            ["adsResource"] = resource,
            ["canUpdateTime"] = true,
            ["watchedTimes"] = watched,
            ["resourceAmount"] = amount,
        };

    private static double Cash(JsonNode wallet) => wallet["Cash"]!.GetValue<double>();

    private static int Day(TimeProvider time) => (int)(time.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalDays;

    /// <summary>The answer's record of the resource: videos watched that day, and the day, counted from 1970.</summary>
    private static (int Watched, int Day) Record(JsonObject answer, string resource)
    {
        var info = answer["AdsInfo"]![resource]!;
        return (info["WatchedTimes"]!.GetValue<int>(), info["LastInteractionDate"]!.GetValue<int>());
    }
}
