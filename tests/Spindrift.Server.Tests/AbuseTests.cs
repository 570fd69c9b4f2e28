using System.Text.Json.Nodes;
using Spindrift.Testing.Load;

namespace Spindrift.Server.Tests;

public sealed class AbuseTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public async Task Hostile_requests_leave_the_server_playing_and_other_players_untouched(int seed)
    {
        await using var server = await TestServer.StartAsync();
        // Into the season, so that the attacker and the bystanders share a league room.
        server.Time.Advance(TimeSpan.FromDays(1));

        var report = await AbuseRun.RunAsync(server.Url, server.DataFolder, requests: 300, seed);

        Assert.True(report.Held, report.ToString());
        Assert.InRange(report.Accepted, 1, report.Sent - 1);
    }

    [Fact]
    public async Task Accepting_a_friend_request_that_was_never_sent_befriends_nobody()
    {
        await using var server = await TestServer.StartAsync();
        await using var pushy = await server.JoinAsync("pushy");
        await using var stranger = await server.JoinAsync("stranger");

        var answer = await pushy.SendAsync(
            "AnswerFriendRequest",
            new JsonObject
            {
                ["hasAccepted"] = true,
                ["isFromCode"] = false,
                ["isReferral"] = true,
                ["senderId"] = stranger.Id,
            }
        );

        Assert.Equal("social_error_noUser", answer["message"]!.GetValue<string>());
        var theirs = await stranger.RecordAsync();
        Assert.Empty(theirs["Friends"]!.AsObject());
        Assert.Equal(0, theirs["InviteInfo"]!["TotalReferrals"]!.GetValue<int>());
    }
}
