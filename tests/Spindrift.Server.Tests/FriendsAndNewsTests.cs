/*
 * Tests what passes between players: friend requests, referrals, invite rewards, energy gifts and
 * news, together with the account link reward and the news feed. Most tests join two players, ana
 * and ben, let one act on the other, and compare records or answers before and after. Helpers
 * build the attributes and make the players friends. Rewards are claimed twice to show that they
 * pay once, and the server's clock is advanced where a wait matters.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

public sealed class FriendsAndNewsTests
{
    /// <summary>
    /// Asks the server for the player's own code, which others can send in place of an id.
    /// </summary>
    private static async Task<string> CodeOf(Player p) =>
        (await p.SendAsync("GetFriendCode"))["result"]!["SocialInfo"]!["FriendCode"]!.GetValue<string>();

    /// <summary>
    /// The senderId holds a player's id, or a friend code when fromCode is true.
    /// </summary>
    private static JsonObject Answer(string senderId, bool fromCode = false, bool referral = false) =>
        new()
        {
            ["hasAccepted"] = true,
            ["isFromCode"] = fromCode,
            ["isReferral"] = referral,
            ["senderId"] = senderId,
        };

    /// <summary>
    /// The request has to come first, because answering somebody who sent none is refused. The
    /// inviter is the one who is owed the invite reward and gets the news.
    /// </summary>
    private static async Task Befriend(Player inviter, Player invitee)
    {
        await inviter.SendAsync("SetFriendRequest", new JsonObject { ["receiverId"] = invitee.Id });
        await invitee.SendAsync("AnswerFriendRequest", Answer(inviter.Id));
    }

    private static double Spins(JsonObject answer) => answer["UserResources"]!["Spins"]!.GetValue<double>();

    [Fact]
    public async Task Refusals_of_an_answer_are_keys_of_the_game_texts()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");

        // These refusals are ordinary answers carrying a message key, so they go through SendAsync
        // and not RefusedAsync.
        var unknown = await ana.SendAsync("AnswerFriendRequest", Answer("NOSUCHCODE", fromCode: true));
        // This one is sent as an id, without a code and without an invitation before it, yet it
        // gets the same key as the unknown code.
        var uninvited = await ana.SendAsync("AnswerFriendRequest", Answer("0123456789abcdef01234567"));

        Assert.Equal("social_error_noUser", unknown["message"]!.GetValue<string>());
        Assert.Equal("social_error_noUser", uninvited["message"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_referral_is_claimable_once_the_newcomer_signs_in_and_each_claim_pays_its_pack_once()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");
        await using var ben = await server.JoinAsync("ben");
        // Ben is the newcomer: he enters ana's code as a referral, which puts an entry under his
        // id in her record.
        await ben.SendAsync("AnswerFriendRequest", Answer(await CodeOf(ana), fromCode: true, referral: true));

        var waiting = (await ana.RecordAsync())["InviteInfo"]!;
        Assert.False(waiting["PendingReferrals"]![ben.Id]!["CanClaim"]!.GetValue<bool>());
        Assert.Equal(0, waiting["TotalReferrals"]!.GetValue<int>());
        // The entry exists but cannot be claimed yet, so the claim is refused and nothing is
        // counted.
        var early = await ana.RefusedAsync("ReceiveReferralRewards", Claim(ben.Id));
        Assert.Equal("BAD_ATTRIBUTE", early["error"]!.GetValue<string>());

        // Sent by the newcomer, this makes ana's entry claimable.
        await ben.SendAsync("VerifyReferral");
        // Read after the verification, so the difference below is the claim's pay alone.
        var before = Spins(await ana.RecordAsync());
        // What the client names is not what it gets: the pack comes from the configuration.
        var claim = Claim(ben.Id);
        claim["userResources"] = new JsonObject { ["Gems"] = 9999 };
        var paid = await ana.SendAsync("ReceiveReferralRewards", claim);
        // The paid entry is gone from the pending ones, so the same claim is now refused.
        await ana.RefusedAsync("ReceiveReferralRewards", Claim(ben.Id));

        var record = await ana.RecordAsync();
        Assert.Equal("FriendReferral", paid["ReferralReward"]!.GetValue<string>());
        Assert.Equal(before + 25, Spins(record));
        // An exact balance: had the client's own 9999 gems been believed, it would be far above
        // 50.
        Assert.Equal(50, record["UserResources"]!["Gems"]!.GetValue<double>());
        Assert.Equal(1, record["InviteInfo"]!["TotalReferrals"]!.GetValue<int>());
        Assert.False(record["InviteInfo"]!["PendingReferrals"]!.AsObject().ContainsKey(ben.Id));
    }

    private static JsonObject Claim(string id) => new() { ["referralIds"] = new JsonArray(id) };

    [Fact]
    public async Task An_accepted_invite_owes_the_inviter_twenty_spins_paid_once()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");
        await using var ben = await server.JoinAsync("ben");
        await Befriend(ana, ben);
        var before = Spins(await ana.RecordAsync());

        // The client reports 5 invites, but only one was accepted, so 20 spins are paid and not
        // 100.
        var first = await ana.SendAsync("ReceivedInviteReward", new JsonObject { ["Invites"] = 5 });
        var second = await ana.SendAsync("ReceivedInviteReward", new JsonObject { ["Invites"] = 5 });

        Assert.Equal(before + 20, Spins(first));
        // The second call is answered normally with an unchanged balance; with nothing pending
        // there is nothing to pay.
        Assert.Equal(before + 20, Spins(second));
        Assert.Equal(0, first["InviteInfo"]!["PendingRewards"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_friend_who_leaves_and_accepts_again_counts_as_one_accepted_invite()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");
        await using var ben = await server.JoinAsync("ben");
        var code = await CodeOf(ana);

        // Each round ends with ben leaving, so that the next answer really makes a new friendship.
        for (var round = 0; round < 3; round++)
        {
            await ben.SendAsync("AnswerFriendRequest", Answer(code, fromCode: true));
            await ben.SendAsync("RemoveFriend", new JsonObject { ["friendId"] = ana.Id });
        }
        // The fourth friendship comes by a direct request instead of the code, to show that the
        // other route does not count him again either.
        await ana.SendAsync("SetFriendRequest", new JsonObject { ["receiverId"] = ben.Id });
        await ben.SendAsync("AnswerFriendRequest", Answer(ana.Id));

        var invites = (await ana.RecordAsync())["InviteInfo"]!;
        Assert.True((await ana.RecordAsync())["Friends"]!.AsObject().ContainsKey(ben.Id));
        // Four acceptances by the same friend count as one, and one reward is pending.
        Assert.Equal(1, invites["TotalAcceptedInvites"]!.GetValue<int>());
        Assert.Equal(1, invites["PendingRewards"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_gift_goes_once_per_twenty_hours_and_collections_are_stamped_at_midnight()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");
        await using var ben = await server.JoinAsync("ben");
        await Befriend(ana, ben);
        // A gift names its receiver, while a collection names the sender it is taken from.
        JsonObject Gift() => new() { ["targets"] = new JsonArray(ben.Id) };
        JsonObject Collect() => new() { ["targets"] = new JsonArray(ana.Id) };

        await ana.SendAsync("SendEnergy", Gift());
        var spins = Spins(await ben.SendAsync("CollectEnergy", Collect()));
        // After 19 hours a second gift is too early. It is answered without an error, but leaves
        // ben nothing to collect.
        server.Time.Advance(TimeSpan.FromHours(19));
        await ana.SendAsync("SendEnergy", Gift());
        var nothing = await ben.SendAsync("CollectEnergy", Collect());
        // 19 + 2 = 21 hours since the first gift. The early attempt must not have restarted the
        // wait, or only 2 hours would have passed.
        server.Time.Advance(TimeSpan.FromHours(2));
        await ana.SendAsync("SendEnergy", Gift());
        var next = await ben.SendAsync("CollectEnergy", Collect());

        Assert.Equal(spins, Spins(nothing));
        Assert.Equal(spins + 1, Spins(next));
        // The start of the server's current day in UTC, not the moment of the collection.
        var midnight = new DateTimeOffset(server.Time.GetUtcNow().UtcDateTime.Date, TimeSpan.Zero);
        Assert.Equal(
            midnight.ToUnixTimeMilliseconds(),
            next["PlayerStatus"]!["SpinsCollectedTime"]!.GetValue<double>()
        );
        // The gift of the day before does not count against the new day's allowance.
        Assert.Equal(1, next["PlayerStatus"]!["TotalSpinsCollected"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_link_reward_needs_a_linked_account_and_pays_once()
    {
        await using var server = await TestServer.StartAsync();
        await using var player = await server.JoinAsync("linker");
        // Claimed before any account is linked, which must be refused without using up the reward.
        Assert.Equal("NOT_LINKED", (await player.RefusedAsync("ClaimLinkReward"))["error"]!.GetValue<string>());
        await Link(server, player);
        // Read after linking, so the differences below contain only what the claim paid.
        var before = await player.RecordAsync();

        var paid = await player.SendAsync("ClaimLinkReward");
        var again = await player.RefusedAsync("ClaimLinkReward");

        Assert.Equal(Spins(before) + 50, Spins(paid));
        Assert.Equal(
            before["UserResources"]!["Cash"]!.GetValue<double>() + 500_000,
            paid["UserResources"]!["Cash"]!.GetValue<double>()
        );
        Assert.Equal("ALREADY_REWARDED", again["error"]!.GetValue<string>());
    }

    /// <summary>
    /// Registers an account over HTTP and connects the player to it with the token from the answer.
    /// The result comes in a callback, so a completion source carries it back to this method.
    /// </summary>
    private static async Task Link(TestServer server, Player player)
    {
        using var http = new HttpClient { BaseAddress = server.Url };
        var signIn = new Platform.SignIn.SignInClient(http);
        var account = await signIn.RegisterAsync("facebook", new Protocol.SignInCredentials("gull", "sea-shell", "G"));
        var done = new TaskCompletionSource<Platform.Backend.AuthResult>();
        player.Client.ConnectSocial("facebook", account!.Token, false, true, null, done.SetResult);
        Assert.False((await done.Task.WaitAsync(Player.Wait)).HasError);
    }

    [Fact]
    public async Task News_names_what_was_done_with_the_sender_as_now_and_is_delivered_once()
    {
        await using var server = await TestServer.StartAsync();
        await using var ana = await server.JoinAsync("ana");
        await using var ben = await server.JoinAsync("ben");
        await Befriend(ana, ben);
        // Ben changes his name after the news of his acceptance came about, so the name in it must
        // be looked up on reading and not stored with it.
        await ben.SendAsync(
            "SetUserStringData",
            extra: new JsonObject { ["key"] = "SocialInfo.DisplayName", ["value"] = "Benedita" }
        );

        var news = (await ana.SendAsync("GetNews"))["result"]!.AsArray();
        // Reading delivers the news, so a second request finds none.
        var again = (await ana.SendAsync("GetNews"))["result"]!.AsArray();

        var accepted = Assert.Single(news)!;
        Assert.Equal("AcceptedNews", accepted["type"]!.GetValue<string>());
        Assert.Equal(ben.Id, accepted["SenderId"]!.GetValue<string>());
        Assert.Equal("Benedita", accepted["SenderSocialInfo"]!["DisplayName"]!.GetValue<string>());
        Assert.Empty(again);
    }

    [Fact]
    public async Task The_feed_lists_only_entries_already_dated_with_keys_and_plain_picture_names()
    {
        // The whole content is copied and its feed replaced before the server starts on that
        // folder, which leaves the repository's files alone.
        using var content = new Testing.TempFolder("spindrift-content-");
        CopyFolder(Testing.Content.Repository, content.Path);
        // One entry has a path for a picture, one a plain name and one a date far ahead, so each
        // rule has its own case.
        File.WriteAllText(
            Path.Combine(content.Path, "server", "newsfeed.json"),
            """
            [
              { "Title": "t_past", "Description": "d_past", "Image": "../../escape.png", "Date": 1000 },
              { "Title": "t_plain", "Image": "harbour.png", "Date": 2000 },
              { "Title": "t_future", "Image": "", "Date": 99999999999999 }
            ]
            """
        );
        await using var server = await TestServer.StartAsync(contentFolder: content.Path);
        await using var ana = await server.JoinAsync("ana");

        // Sent raw because the test reads the script data of the answer itself.
        var feed = (
            await ana.SendRawAsync(
                "GetNewsFeed",
                new JsonObject
                {
                    ["json"] = new JsonObject { ["version"] = "1", ["appPlatform"] = "Android" },
                }
            )
        ).ScriptData;

        var entries = JsonNode.Parse(feed!)!["result"]!.AsArray();
        // The entry with the future date is left out and the other two keep their order.
        Assert.Equal(["t_past", "t_plain"], entries.Select(e => e!["Title"]!.GetValue<string>()));
        // A picture given as a path becomes an empty name instead of dropping its entry; the plain
        // name passes unchanged.
        Assert.Equal(["", "harbour.png"], entries.Select(e => e!["Image"]!.GetValue<string>()));
    }

    /// <summary>
    /// Creates the folders first, since File.Copy does not create them. It also throws when a
    /// target file exists, so the target has to start empty.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
