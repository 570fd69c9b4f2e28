/*
 * Plays whole exchanges between clients and an in-process server: friend invitations, chests and
 * pets, raids by rivals, and rival pictures over plain HTTP. A test sends events as a player, then
 * checks the answer, the pushes that reach the other side, and the stored record read back with
 * RecordAsync. NextPush takes the pushes one by one, so its calls must follow the order of the
 * events that cause them.
 */
using System.Net;
using System.Text.Json.Nodes;
using Spindrift.Protocol;

namespace Spindrift.Server.Tests;

public sealed class SocialAndRivalTests
{
    [Fact]
    public async Task An_invite_by_friend_code_reaches_the_other_client_and_acceptance_makes_both_friends()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");
        await using var ben = await server.JoinAsync("ben");
        var code = (await ben.SendAsync("GetFriendCode"))["result"]!["SocialInfo"]!["FriendCode"]!.GetValue<string>();

        var sent = await ana.SendAsync("SetFriendRequest", new JsonObject { ["receiverCode"] = code });
        // Repeating the invitation is answered with a message and not refused, which is why
        // SendAsync serves here too.
        var again = await ana.SendAsync("SetFriendRequest", new JsonObject { ["receiverCode"] = code });
        var invite = ben.NextPush();
        // Accepting as a referral does two things checked below: it makes the friendship and
        // records Ana as Ben's referee.
        await ben.SendAsync(
            "AnswerFriendRequest",
            new JsonObject
            {
                ["hasAccepted"] = true,
                ["isFromCode"] = false,
                ["isReferral"] = true,
                ["senderId"] = ana.Id,
            }
        );
        var accepted = ana.NextPush();

        Assert.NotNull(sent["socialInfo"]);
        Assert.Equal("alreadyInvited", again["message"]!.GetValue<string>());
        Assert.Equal((300, 301), (invite["code"]!.GetValue<int>(), accepted["code"]!.GetValue<int>()));
        Assert.True((await ana.RecordAsync())["Friends"]![ben.Id]!["VexhavenFriend"]!.GetValue<bool>());
        var referee = (await ben.RecordAsync())["InviteInfo"]!["Referee"]!;
        Assert.Equal(ana.Id, referee["Id"]!.GetValue<string>());
        // The referee's SocialInfo is stored as JSON text inside the record, so it has to be
        // parsed a second time.
        Assert.NotNull(JsonNode.Parse(referee["SocialInfo"]!.GetValue<string>())!["DisplayName"]);
    }

    [Fact]
    public async Task Chests_and_pets_change_the_stored_record()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("collector");

        // Puts a Gold chest in the slots; the opening that follows depends on it and takes it out
        // again.
        await p.SendAsync(
            "UpdateRegularChests",
            new JsonObject
            {
                ["ChestSlots"] = new JsonArray("Gold"),
                ["MoneySpent"] = 120.0,
                ["IndexProgress"] = 3,
            }
        );
        var opened = await p.SendAsync(
            "OpenRegularChest",
            new JsonObject
            {
                ["UserResources"] = new JsonObject
                {
                    ["Keys"] = -2,
                    ["Gems"] = 5,
                    ["PPigBronze"] = 4,
                },
                ["Chest"] = "Gold",
            }
        );
        await p.SendAsync("UpdateKeys", extra: new JsonObject { ["intValue1"] = 4, ["intValue2"] = 600 });
        var leveled = await p.SendAsync("LevelUpPet", new JsonObject { ["PetType"] = "Pig" });

        Assert.Empty(opened["Treasures"]!["ChestSlots"]!.AsArray());
        // The amounts sent are changes, not totals: 2 keys less 2 leave 0, and 50 gems plus 5 make
        // 55.
        Assert.Equal(
            (0, 55),
            (opened["UserResources"]!["Keys"]!.GetValue<double>(), opened["UserResources"]!["Gems"]!.GetValue<double>())
        );
        Assert.Equal(2, leveled["Pets"]!["Pig"]!["Level"]!.GetValue<int>());
        var record = await p.RecordAsync();
        // The first number of UpdateKeys ends up in Keys and the second in KeySeconds. Keys stood
        // at 0 before, so this result does not tell setting from adding.
        Assert.Equal(
            (4, 600),
            (
                record["UserResources"]!["Keys"]!.GetValue<double>(),
                record["Treasures"]!["KeySeconds"]!.GetValue<double>()
            )
        );
        // No Royal chest was ever put in the slots, and the request names no resources, so the
        // refusal does not come from a cost.
        Assert.Equal(
            "INSUFFICIENT",
            (
                await p.RefusedAsync(
                    "OpenRegularChest",
                    new JsonObject { ["UserResources"] = new JsonObject(), ["Chest"] = "Royal" }
                )
            )["error"]!.GetValue<string>()
        );
    }

    [Fact]
    public async Task Rivals_raid_players_in_free_play_through_the_ordinary_events_but_never_one_finishing_an_island()
    {
        await using var server = await TestServer.StartAsync();
        await using var player = await server.JoinAsync("lonely");
        // A GameStatus of 20000 leaves the player open to raids; the later 23000 rules them out.
        await player.SendAsync(
            "SetUserNumberData",
            extra: new JsonObject { ["key"] = "PlayerStatus.GameStatus", ["value"] = 20000 }
        );
        await player.SendAsync(
            "PurchaseIslandBuilding",
            new JsonObject
            {
                ["IslandId"] = 0,
                ["BuildingId"] = 4,
                ["Price"] = 1,
                ["FullPrice"] = 1,
            }
        );

        // TestServer turns RivalsRaid off, so the test calls for each raid itself and knows when a
        // push is due.
        await server.Server.RaidNowAsync();
        var push = player.NextPush();

        // A raid may take more than one form, so any of these codes will do. Whichever it was, it
        // must leave exactly one entry to avenge.
        Assert.Contains(push["code"]!.GetValue<int>(), new[] { 0, 1, 100 });
        var revenges = (await player.SendAsync("GetRevenges"))["result"]!["Revenges"]!.AsObject();
        Assert.Single(revenges);

        await player.SendAsync(
            "SetUserNumberData",
            extra: new JsonObject { ["key"] = "PlayerStatus.GameStatus", ["value"] = 23000 }
        );
        var before = (await player.RecordAsync())["UserResources"]!.ToJsonString();
        // Several rounds make it unlikely that the player was passed over by chance.
        for (var i = 0; i < 5; i++)
        {
            await server.Server.RaidNowAsync();
        }
        Assert.Equal(before, (await player.RecordAsync())["UserResources"]!.ToJsonString());
        // This holds only because NextPush has already taken the push of the first raid.
        Assert.Empty(player.Pushes);
    }

    [Fact]
    public async Task Every_rival_picture_is_served_as_svg_under_the_name_a_profile_picture_is_asked_for()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Url };
        var rivals = JsonNode.Parse(File.ReadAllText(Path.Combine(server.ContentFolder, "server", "rivals.json")))!;

        foreach (var rival in rivals["Rivals"]!.AsArray())
        {
            // The id is the picture's file name without folder or extension: "a/b.svg" gives "b".
            // The address is then built from the server's own route constants.
            var id = Path.GetFileNameWithoutExtension(rival!["Picture"]!.GetValue<string>());
            using var response = await http.GetAsync($"{SignInRoutes.Pictures}/{id}{SignInRoutes.PictureExtension}");

            // Assert.True is used for its message, which names the rival whose picture is missing.
            Assert.True(response.StatusCode == HttpStatusCode.OK, $"No picture for {rival["Name"]}: {id}");
            Assert.Equal("image/svg+xml", response.Content.Headers.ContentType?.MediaType);
        }
    }
}
