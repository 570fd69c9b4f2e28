/*
 * Scripts one or two players in a fresh world until a league screen stands at the moment a shot
 * wants. Alone and Pair start the players, give the stage what it shows and owns, and open the
 * league through OpenLeague; Pair also runs Claim for both. The scripts then act by finger or by
 * direct server calls, waiting on a condition first and then advancing a fixed time, so the last
 * Advance picks the moment seen. Shots after the season move the world's clock, relaunch Ann and
 * go through PastSales before touching the results.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Social;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>
/// The leagues as two players on one server meet them: the no-division panel of a new guest, the promotion, the
/// room in and out of season, the rank banner and the season's results mid-climb.
/// </summary>
internal static class LeagueShots
{
    /// <summary>
    /// Added to the world's clock as Pair leaves it, so it depends on where in a season the world
    /// starts.
    /// </summary>
    private static readonly TimeSpan ToSeasonEnd = TimeSpan.FromDays(3.5);

    public static IEnumerable<Shot> All =>
        [
            new(
                "league-no-division",
                s => Alone(s, Players.OnIsland(0) with { Levels = [0, -1, -1, -1, -1] }, _ => { })
            ),
            new("league-promotion", s => Alone(s, Players.OnIsland(1), _ => { })),
            new("league-tab-season", s => Alone(s, Players.OnIsland(1), Claim)),
            new("league-rank-banner", RankBanner),
            new("league-results-climb", Results),
            new("league-tab-offseason", OffSeason),
            new("league-row-add-friend", RowAddFriend),
        ];

    private static Player Start(World world, Profile profile, string name) => world.Start(profile, name);

    /// <summary>
    /// Goes through the side menu, so "Menu" must be within reach: popups and results have to be
    /// closed before this is called.
    /// </summary>
    private static void OpenLeague(Player player)
    {
        player.Until(() => player.Finger.CanTap("Menu"));
        player.Finger.Tap("Menu");
        player.Until(() => player.Finger.CanTap("MenuLeagues"));
        player.Frames(20);
        player.Finger.Tap("MenuLeagues");
        player.Settle(400);
        player.Advance(1);
    }

    /// <summary>
    /// Needs the promotion panel open or on its way, as it waits for its claim button; a player
    /// without a promotion must not be sent here.
    /// </summary>
    private static void Claim(Player player)
    {
        player.Until(() => player.Finger.CanTap("ClaimPromotion"));
        player.Finger.Tap("ClaimPromotion");
        player.Settle(400);
        player.Advance(4);
        player.Settle(400);
        player.Advance(1.5);
    }

    private static void Alone(ShotStage stage, Profile profile, Action<Player> then)
    {
        var world = new World();
        var player = Start(world, profile, "Skipper");
        stage.Show(player.Host, world);
        OpenLeague(player);
        then(player);
    }

    /// <summary>Two players in one room; the second builds past the first, who sees the banner.</summary>
    private static (World World, Player Ann, Player Ben) Pair(ShotStage stage, Profile? annProfile = null)
    {
        var world = new World();
        // The "with" binds before the "??", so these levels and cards belong to the default alone.
        // A profile passed in is used as it is, which is why Results sets its own UpgradeCards to
        // 0.
        var ann = Start(
            world,
            annProfile ?? Players.OnIsland(1) with { Levels = [0, 0, -1, -1, -1], UpgradeCards = 0 },
            "Ann"
        );
        var ben = Start(world, Players.OnIsland(1) with { UpgradeCards = 0 }, "Ben");
        stage.Show(ann.Host, new Both(world, ben));
        foreach (var player in new[] { ann, ben })
        {
            OpenLeague(player);
            Claim(player);
        }
        return (world, ann, ben);
    }

    private static void RankBanner(ShotStage stage)
    {
        var (_, ann, ben) = Pair(stage);
        // Ann leaves the league before Ben builds, so the banner meets her outside the room.
        ann.Finger.Tap("Close");
        ann.Advance(1);
        // Ben buys by direct calls, one building after another, each call ending when the server
        // has answered. Ann's game takes no part and has to learn of it during the settling below.
        foreach (var building in new[] { 0, 1, 2, 3 })
            ben.Call<bool>(done => UserDB.PurchaseIslandBuilding(1, building, 0, 0, (_, _, _, _) => done(true), null));
        ann.Settle(400);
        ann.Advance(2.6);
    }

    /// <summary>Ann stands high in the room, so that her row climbs a long way from the bottom.</summary>
    private static void Results(ShotStage stage)
    {
        var (world, ann, _) = Pair(stage, Players.OnIsland(2) with { Levels = [1, 1, 1, 1, 1], UpgradeCards = 0 });
        world.Time.Advance(ToSeasonEnd);
        // The relaunch gives another player object with its own host, so the stage is shown again
        // and the rest of the script must use this one.
        var again = ann.Relaunch();
        stage.Show(again.Host, world);
        PastSales(again, "OwnResultRow");
        // Counted from the moment the result row is found, so the number of popups before it
        // doesn't shift the climb.
        again.Advance(7.2);
    }

    private static void OffSeason(ShotStage stage)
    {
        var (world, ann, _) = Pair(stage);
        world.Time.Advance(ToSeasonEnd);
        var again = ann.Relaunch();
        stage.Show(again.Host, world);
        PastSales(again, "OwnResultRow");
        // The results have to be claimed first; only then can the league be opened again, now
        // between seasons.
        again.Until(() => again.Finger.CanTap("ClaimResults"));
        again.Finger.Tap("ClaimResults");
        again.Settle(400);
        again.Advance(4);
        OpenLeague(again);
    }

    /// <summary>Ben, in Ann's room, taps her picture: "Add friend" opens beside it.</summary>
    private static void RowAddFriend(ShotStage stage)
    {
        var world = new World();
        var ann = Start(world, Players.OnIsland(1) with { Levels = [0, 0, -1, -1, -1], UpgradeCards = 0 }, "Ann");
        var ben = Start(world, Players.OnIsland(1) with { UpgradeCards = 0 }, "Ben");
        // Here Ben is on the stage and Ann is the companion, the reverse of Pair, so the setup is
        // done separately.
        stage.Show(ben.Host, new Both(world, ann));
        foreach (var player in new[] { ann, ben })
        {
            OpenLeague(player);
            Claim(player);
        }
        ben.Until(() => ben.Finger.Find("LeaderboardLoading") is null && ben.Finger.Find("LeagueRow0") is not null);
        ben.Advance(0.5);
        // Rows hold the shortened name, so the stored one goes through the same formatter before
        // the two are compared.
        var annName = Spindrift.Game.Interface.Formatting.NameFormatter.SupressLastName(
            ann.Stored["SocialInfo"]?["DisplayName"]?.GetValue<string>() ?? ""
        );
        // The finger finds things by node name, so Ann's row is looked up for the name of its
        // picture. Placeholders and inactive rows are passed over, and First throws if she isn't
        // in the room.
        var picture = ben.Run(() =>
            ben
                .Host.Scenes.Find("MainScene")!
                .FindComponent<Spindrift.Game.Social.Leagues.FriendsLeaderboard>()!
                .Rows.First(r => r.Node.ActiveInHierarchy && !r.IsPlaceholder && r.PlayerName == annName)
                .m_picture.Node.Name
        );
        Reveal(ben, picture);
        ben.Finger.Tap(picture);
        ben.Settle(400);
        ben.Advance(0.5);
    }

    /// <summary>Drags the room's list by a picture in view, as a finger would, until <paramref name="picture"/> is in view.</summary>
    private static void Reveal(Player player, string picture)
    {
        const float Step = 250;
        // Does nothing when the picture is already in reach. Otherwise it drags one way only, at
        // most 12 times 250, or 3000 in all, and then returns whether or not the picture came into
        // view.
        for (var drag = 0; drag < 12 && !player.Finger.CanTap(picture); drag++)
        {
            // The grip is chosen anew for each drag, because the last one moved the rows. It is
            // the centre of the first picture that can be tapped.
            var grip = player.Run(() =>
            {
                var rows = player
                    .Host.Scenes.Find("MainScene")!
                    .FindComponent<Spindrift.Game.Social.Leagues.FriendsLeaderboard>()!
                    .Rows.Select(r => r.m_picture.Node);
                var node = rows.First(n => player.Finger.CanTap(n.Name));
                return player.Finger.PointOf(node, node.Rect.Center);
            });
            player.Finger.Swipe(grip, grip with { Y = grip.Y + Step }, steps: 20);
            player.Advance(1.5);
        }
    }

    /// <summary>A later day's start brings the sales and news popups before the results.</summary>
    private static void PastSales(Player player, string name)
    {
        // The order is the priority: with several buttons in reach, the earliest name here is
        // tapped.
        string[] popups = ["PopupLater", "PopupOk", "Close"];
        player.Until(() => player.Finger.Find(name) is not null || popups.Any(player.Finger.CanTap));
        while (player.Finger.Find(name) is null)
        {
            // A popup may still be closing after its tap, so half a second passes and the buttons
            // are looked up afresh; if none is in reach any more, nothing is tapped and the wait
            // resumes.
            player.Advance(0.5);
            if (popups.FirstOrDefault(player.Finger.CanTap) is { } close)
                player.Finger.Tap(close);
            player.Until(() => player.Finger.Find(name) is not null || popups.Any(player.Finger.CanTap));
        }
    }

    /// <summary>
    /// Lets the stage own the companion player together with the world. The player goes first,
    /// while the world it plays in still exists.
    /// </summary>
    private sealed class Both(World world, Player other) : IDisposable
    {
        public void Dispose()
        {
            other.Dispose();
            world.Dispose();
        }
    }
}
