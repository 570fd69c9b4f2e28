using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Social.Leagues;
using Spindrift.Game.Tests.Data;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Social;

public sealed class LeaguePlayTests
{
    /// <summary>Twelve seeded rivals open a room of twenty.</summary>
    private const int Rivals = 12;
    private const int RoomSize = 20;

    /// <summary>The first division's join prize, as the configuration has it.</summary>
    private const double JoinSpins = 10;
    private const double JoinCash = 20_000;

    /// <summary>A player a few stars ahead of <see cref="Behind"/>; neither holds the wheel's upgrade card, whose offer would wait for a tap at a later day's start.</summary>
    private static Spindrift.Testing.Profile Ahead => Behind with { Levels = [0, 0, -1, -1, -1] };

    private static Spindrift.Testing.Profile Behind => Players.OnIsland(1) with { UpgradeCards = 0 };

    [Fact]
    public void Two_players_share_a_room_and_see_each_other_a_pass_brings_the_banner_and_both_stand_in_friends_and_global()
    {
        using var world = new World();
        var ann = world.Start(Ahead, "Ann");
        var ben = world.Start(Behind, "Ben");
        League.Join(ann);
        League.Join(ben);

        // Ben's room holds the rivals, Ann and Ben; the free places show as placeholders, each tier under its header.
        Assert.Equal(Rivals + 2, League.Names(ben).Count);
        Assert.Equal(RoomSize - Rivals - 2, League.Placeholders(ben));
        Assert.Equal([1, 2, 3, 11], League.TierStarts(ben));
        Assert.Equal(League.Name(ben), League.OwnRowName(ben));
        // Ann's room was kept for ten minutes; after them she sees Ben in it.
        ann.Finger.Tap("Close");
        world.Time.Advance(TimeSpan.FromMinutes(11));
        League.Open(ann);
        Assert.Contains(League.Name(ben), League.Names(ann));
        ann.Finger.Tap("Close");
        ann.Advance(1);

        // Ben builds past Ann: she hears of it on the top bar, with her new place.
        foreach (var building in new[] { 2, 3, 4 })
            ben.Call<bool>(done => UserDB.PurchaseIslandBuilding(1, building, 0, 0, (_, _, _, _) => done(true), null));
        ann.Until(() => ann.Finger.Find("RankNow") is not null);
        Assert.Equal(League.Text(ann, "message_upper_rankDown"), ann.Reads("BannerText"));
        ann.Advance(ChangeRankUpMsgHUD.ShowAfter + 0.5f);
        Assert.Equal("ShowDown", ann.Run(() => ann.Finger.Find("Banner")!.GetComponent<ChangeRankUpMsgHUD>()!.Played));

        League.Befriend(ann, ben);
        League.Open(ann);
        foreach (var tab in new[] { "FriendsBoardTab", "GlobalTab" })
        {
            ann.Finger.Tap(tab);
            ann.Until(() => !League.Loading(ann));
            ann.Advance(0.5);
            Assert.Equal([League.Name(ben), League.Name(ann)], League.Names(ann));
        }
    }

    /// <summary>
    /// In one room, a tap on the other player's picture opens "Add friend" and its tap invites them by id; the own
    /// picture offers nothing. The global tab's rows offer the same, and once friends the picture offers nothing.
    /// </summary>
    [Fact]
    public void A_tap_on_a_rival_s_picture_in_the_room_invites_them_but_not_oneself_nor_a_friend()
    {
        using var world = new World();
        var ann = world.Start(Ahead, "Ann");
        var ben = world.Start(Behind, "Ben");
        League.Join(ann);
        League.Join(ben);

        Assert.False(Offers(ben, League.PictureOn(ben, League.Name(ben))));
        var annPicture = League.PictureOn(ben, League.Name(ann));
        Assert.True(Offers(ben, annPicture), ben.Finger.WhyNot(annPicture + "AddFriend"));
        ben.Finger.Tap(annPicture + "AddFriend");
        ben.Until(() => world.Stored(ann.Id).At($"InviteInfo.FriendInvites.{ben.Id}") is not null);
        ben.Frames(3);
        Assert.Null(ben.Finger.Find(annPicture + "AddFriend"));

        ben.Finger.Tap("GlobalTab");
        ben.Until(() => !League.Loading(ben));
        ben.Advance(0.5);
        Assert.True(Offers(ben, League.PictureOn(ben, League.Name(ann))));
        ben.Finger.Tap("Close");
        ben.Advance(1);

        ann.Call<bool>(done => UserSocial.AnswerFriendInvite(ben.Id, true, false, false, (_, _, _) => done(true)));
        ben.Run(() => Spindrift.Game.Social.RaidTargets.Of(ben.Host).ResetSocial());
        League.Open(ben);
        ben.Finger.Tap("FriendsBoardTab");
        ben.Until(() => !League.Loading(ben));
        ben.Advance(0.5);
        Assert.False(Offers(ben, League.PictureOn(ben, League.Name(ann))));
    }

    [Fact]
    public void The_room_drags_from_a_rows_words_as_well_as_from_its_picture()
    {
        using var world = new World();
        var ben = world.Start(Behind, "Ben");
        League.Join(ben);
        var (scroll, grip) = ben.Run(() =>
        {
            var board = ben.Host.Scenes.Find("MainScene")!.FindComponent<FriendsLeaderboard>(includeInactive: true)!;
            var words = board
                .Rows.Where(r => ben.Finger.CanTap(r.m_picture.Node.Name))
                .Select(r => r.m_displayName.Node)
                .MinBy(n => ben.Finger.PointOf(n, n.Rect.Center).Y)!;
            return (board.m_scroll.Content, ben.Finger.PointOf(words, words.Rect.Center));
        });
        var before = ben.Run(() => scroll.Position.Y);

        ben.Finger.Swipe(grip, grip with { Y = grip.Y + 250 }, steps: 20);
        ben.Advance(1.5);

        Assert.True(ben.Run(() => scroll.Position.Y) > before + 100, "the list did not follow the finger");
    }

    /// <summary>Taps the picture and tells whether its add-friend button opened, which stays open.</summary>
    private static bool Offers(Player player, string picture)
    {
        League.Reveal(player, picture);
        player.Finger.Tap(picture);
        player.Settle(300);
        player.Frames(12);
        return player.Finger.CanTap(picture + "AddFriend");
    }

    [Fact]
    public void A_promotion_outlives_a_dropped_connection_and_a_reload_and_pays_its_prize_once()
    {
        using var world = new World();
        var ann = world.Start(Behind, "Ann");
        var before = (ann.Stored.Number("UserResources.Spins"), ann.Stored.Number("UserResources.Cash"));
        League.Open(ann);
        ann.Until(() => ann.Finger.CanTap("ClaimPromotion"));
        Assert.Equal((int)GameStatus.LEADERBOARD_PROMOTED, (int)ann.Stored.Number("PlayerStatus.GameStatus"));

        world.DropConnection(ann.Id);
        ann.Advance(3);
        Assert.True(ann.Finger.CanTap("ClaimPromotion"));
        // The server forgets the session: the game reloads, and its start brings the promotion back.
        var first = ann.Run(() => ann.Host.Scenes.Find("MainScene"));
        world.RestartServer();
        ann.Until(() => ann.Finger.CanTap("ConnectionFailButton"));
        ann.Finger.Tap("ConnectionFailButton");
        League.Until(
            ann,
            () => ann.Host.Scenes.Find("MainScene") is { } main && main != first && ann.Finger.CanTap("ClaimPromotion")
        );
        League.ClaimPromotion(ann);
        League.ToWheel(ann);
        var paid = (ann.Stored.Number("UserResources.Spins"), ann.Stored.Number("UserResources.Cash"));
        Assert.Equal((before.Item1 + JoinSpins, before.Item2 + JoinCash), paid);
        Assert.Equal(Players.FreePlay, (int)ann.Stored.Number("PlayerStatus.GameStatus"));

        var again = ann.Relaunch();
        League.ToWheel(again);
        again.Advance(3);
        Assert.Null(again.Finger.Find("ClaimPromotion"));
        League.Open(again);
        Assert.Equal(Rivals + 1, League.Names(again).Count);
        Assert.Equal(paid, (again.Stored.Number("UserResources.Spins"), again.Stored.Number("UserResources.Cash")));
    }

    /// <summary>
    /// The back key on the promotion claims it, as its button does: closed without the claim, the progress code stayed
    /// at the promotion's, where the wheel takes no spin, and whoever opened the popup waited for good.
    /// </summary>
    [Fact]
    public void The_back_key_on_a_promotion_claims_it_and_the_wheel_spins_after()
    {
        using var world = new World();
        var ann = world.Start(Behind, "Ann");
        League.Open(ann);
        ann.Until(() => ann.Finger.CanTap("ClaimPromotion"));
        ann.Advance(0.5);

        ann.Finger.Press(Key.Escape);
        ann.Until(() => (int)ann.Stored.Number("PlayerStatus.GameStatus") == Players.FreePlay);
        League.WaitOutConfirmation(ann);
        League.ToWheel(ann);
        ann.Until(() => ann.Finger.CanTap("Spin"));
        var spins = ann.Stored.Number("UserResources.Spins");
        ann.Finger.Tap("Spin");
        ann.Until(() => ann.Stored.Number("UserResources.Spins") < spins);
    }

    [Fact]
    public void At_the_season_end_the_row_climbs_the_tier_is_paid_once_and_the_next_start_shows_no_results()
    {
        using var world = new World();
        var ann = world.Start(Ahead, "Ann");
        var ben = world.Start(Behind, "Ben");
        League.Join(ann);
        League.Join(ben);
        ann.Finger.Tap("Close");
        world.Time.Advance(League.ToSeasonEnd);

        var again = ann.Relaunch();
        League.UntilPastSales(again, "OwnResultRow");
        var results = League.Results(again);
        var (place, tier) = again.Run(() => (results.FinalPlace, results.m_rewardRank));
        // Her row starts at the bottom, below every other player.
        Assert.Equal(Rivals + 2, again.Run(() => results.OwnRow!.Rank));
        again.Until(() => again.Finger.CanTap("ClaimResults"));
        Assert.Equal(place + 1, again.Run(() => results.OwnRow!.Rank));
        Assert.Equal(
            LeagueStanding.TierOf(again.Run(() => results.Room), place + 1),
            again.Run(() => results.m_rewardRank)
        );
        var before = again.Stored.Number("UserResources.Spins");
        again.Finger.Tap("ClaimResults");
        League.WaitOutConfirmation(again);
        again.Until(() => again.Finger.Find("ClaimResults") is null);
        var tierSpins = Spins(again, results.Room.Rewards[again.Run(() => results.m_rewardRank)]);
        Assert.Equal(before + tierSpins, again.Stored.Number("UserResources.Spins"));
        Assert.True(again.Stored["Leaderboards"]!["ActiveRooms"]![0]!["EndRewardReceived"]!.GetValue<bool>());
        _ = tier;

        var third = again.Relaunch();
        League.ToWheel(third);
        third.Advance(6);
        Assert.Null(third.Finger.Find("OwnResultRow"));
        Assert.Equal(before + tierSpins, third.Stored.Number("UserResources.Spins"));
    }

    /// <summary>
    /// The back key leaves the season's results open, in the climb and after it: closed by the key, they never ran
    /// the start-up's next step, and the wheel's panel stayed away with the spin button taking taps that turned nothing.
    /// </summary>
    [Fact]
    public void The_back_key_leaves_the_season_results_open_and_after_the_claim_the_wheel_spins()
    {
        using var world = new World();
        var ann = world.Start(Ahead, "Ann");
        League.Join(ann);
        ann.Finger.Tap("Close");
        world.Time.Advance(League.ToSeasonEnd);

        var again = ann.Relaunch();
        League.UntilPastSales(again, "OwnResultRow");
        again.Finger.Press(Key.Escape);
        again.Advance(1);
        Assert.NotNull(again.Finger.Find("OwnResultRow"));
        again.Until(() => again.Finger.CanTap("ClaimResults"));
        again.Finger.Press(Key.Escape);
        again.Advance(1);
        Assert.True(again.Finger.CanTap("ClaimResults"), again.Finger.WhyNot("ClaimResults"));

        again.Finger.Tap("ClaimResults");
        League.WaitOutConfirmation(again);
        League.ToWheel(again);
        var spins = again.Stored.Number("UserResources.Spins");
        again.Finger.Tap("Spin");
        again.Until(() => again.Stored.Number("UserResources.Spins") < spins);
    }

    [Fact]
    public void The_off_season_shows_the_last_room_and_its_end_reloads_the_open_tab_without_a_second_screen()
    {
        using var world = new World();
        var ann = world.Start(Ahead, "Ann");
        League.Join(ann);
        ann.Finger.Tap("Close");
        world.Time.Advance(League.ToSeasonEnd);
        var again = ann.Relaunch();
        League.UntilPastSales(again, "OwnResultRow");
        again.Until(() => again.Finger.CanTap("ClaimResults"));
        again.Finger.Tap("ClaimResults");
        League.WaitOutConfirmation(again);
        League.ToWheel(again);

        // Just before the off-season ends, the game is opened again.
        var offSeasonEnd =
            again.Stored["Leaderboards"]!["ActiveRooms"]![0]!["EndSeasonDate"]!.GetValue<double>()
            + League.OffSeason.TotalMilliseconds;
        world.Time.Advance(
            TimeSpan.FromMilliseconds(offSeasonEnd - world.Time.GetUtcNow().ToUnixTimeMilliseconds())
                - TimeSpan.FromSeconds(90)
        );
        again = again.Relaunch();
        League.ToWheel(again);
        League.Open(again);
        Assert.NotNull(again.Finger.Find("OffSeason"));
        Assert.NotNull(again.Finger.Find("LastRound"));
        Assert.Equal(Rivals + 1, League.Names(again).Count);
        Assert.Equal(0, League.Placeholders(again));
        Assert.Empty(League.TierStarts(again));

        // The off-season ends while the tab is open: the tab reloads into the new season, on the one screen.
        again.Advance(2 * DivisionGroupItem.CountdownRefresh + 5);
        again.Until(() => !League.Loading(again) && again.Finger.Find("OffSeason") is null);
        Assert.Equal(1, League.FlowCount(again, "Leaderboards"));
        again.Finger.Tap("Close");
        again.Advance(1);
        Assert.Equal(0, League.FlowCount(again, "Leaderboards"));
        Assert.True(again.AtWheel);
    }

    private static double Spins(Player player, string pack) =>
        player.Run(() =>
            Spindrift
                .Game.Shop.Catalogue.RewardItem.Load(pack)!
                .Value.Items.Select(Spindrift.Game.Shop.Catalogue.ShopData.LoadItem)
                .Where(i => i is { ValueResource: UserResourcesKey.Spins })
                .Sum(i => i!.Value)
        );
}
