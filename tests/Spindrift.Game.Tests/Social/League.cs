using Spindrift.Game.Data.Backend;
using Spindrift.Game.Social.Leagues;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Social;

/// <summary>What a player does with the leagues, by taps.</summary>
internal static class League
{
    /// <summary>From the world's start to the end of its season, on the server's clock.</summary>
    public static readonly TimeSpan ToSeasonEnd = TimeSpan.FromDays(3.5);

    /// <summary>From the end of a season to the end of the off-season after it.</summary>
    public static readonly TimeSpan OffSeason = TimeSpan.FromDays(1);

    public static void Open(Player player)
    {
        player.Until(() => player.Finger.CanTap("Menu"));
        player.Finger.Tap("Menu");
        player.Until(() => player.Finger.CanTap("MenuLeagues"));
        // The menu slides in before its entries take a tap.
        player.Frames(20);
        player.Finger.Tap("MenuLeagues");
        player.Until(() => !Loading(player) || player.Finger.Find("ClaimPromotion") is not null);
        player.Advance(0.5);
    }

    /// <summary>The popups a later day's start may bring before the league's: sales, news and the pets' pages.</summary>
    private static readonly string[] StartPopups = ["PopupLater", "PopupOk", "Close"];

    /// <summary>After a restart: waits for <paramref name="name"/>, closing the popups that a later day's start brings first.</summary>
    public static void UntilPastSales(Player player, string name)
    {
        Until(player, () => player.Finger.CanTap(name) || StartPopups.Any(player.Finger.CanTap));
        while (!player.Finger.CanTap(name))
        {
            player.Advance(0.5);
            if (StartPopups.FirstOrDefault(player.Finger.CanTap) is { } close)
                player.Finger.Tap(close);
            Until(player, () => player.Finger.CanTap(name) || StartPopups.Any(player.Finger.CanTap));
        }
    }

    /// <summary>After a start: on to the wheel, past the sales and news popups a later day brings.</summary>
    public static void ToWheel(Player player)
    {
        var popups = StartPopups;
        Until(player, () => player.AtWheel || popups.Any(player.Finger.CanTap));
        while (!player.AtWheel)
        {
            player.Advance(0.5);
            if (popups.FirstOrDefault(player.Finger.CanTap) is { } close)
                player.Finger.Tap(close);
            Until(player, () => player.AtWheel || popups.Any(player.Finger.CanTap));
        }
    }

    /// <summary>Waits for <paramref name="condition"/>; a timeout names the buttons on the screen.</summary>
    public static void Until(Player player, Func<bool> condition)
    {
        try
        {
            player.Until(condition);
        }
        catch (TimeoutException e)
        {
            var buttons = player.Run(() =>
                string.Join(
                    ", ",
                    player
                        .Host.Scenes.Loaded.SelectMany(s => s.Roots)
                        .SelectMany(r => r.SelfAndDescendants(false))
                        .Where(n => n.GetComponent<Spindrift.Engine.Ui.Button>() is not null)
                        .Select(n => n.Name)
                )
            );
            var errors = player.Run(() => string.Join(" / ", player.Host.Log.Errors.Select(l => l.Message)));
            var start = player.Run(() =>
                Spindrift.Game.App.MVCApplication.instance is { } app
                    ? $"{app.StartCompleted} {app.gameStatus}"
                    : "none"
            );
            throw new TimeoutException(
                $"{e.Message} On the screen: {buttons}. Start: {start}. Spin: {player.Finger.WhyNot("Spin")}. Errors: {errors}",
                e
            );
        }
    }

    public static bool Loading(Player player) => player.Finger.Find("LeaderboardLoading") is not null;

    /// <summary>Claims the open promotion and waits out the shop's confirmation.</summary>
    public static void ClaimPromotion(Player player)
    {
        player.Until(() => player.Finger.CanTap("ClaimPromotion"));
        player.Advance(0.5);
        player.Finger.Tap("ClaimPromotion");
        player.Until(() => player.Finger.Find("ClaimPromotion") is null);
        WaitOutConfirmation(player);
    }

    public static void WaitOutConfirmation(Player player)
    {
        player.Settle(300);
        player.Advance(5);
        player.Settle(300);
    }

    /// <summary>Opens the league tab and claims the first entry into the league it offers.</summary>
    public static void Join(Player player)
    {
        Open(player);
        ClaimPromotion(player);
        player.Until(() => !Loading(player) && player.Finger.Find("LeagueRow0") is not null);
    }

    /// <summary>The names on the room's rows, placeholders left out.</summary>
    public static List<string> Names(Player player) =>
        player.Run(() =>
            Board(player)
                .Rows.Where(r => r.Node.ActiveInHierarchy && !r.IsPlaceholder)
                .Select(r => r.PlayerName)
                .ToList()
        );

    private static FriendsLeaderboard Board(Player player) =>
        player.Host.Scenes.Find("MainScene")!.FindComponent<FriendsLeaderboard>(includeInactive: true)!;

    public static LeaderboardResultsHUDHandler Results(Player player) =>
        player.Run(() =>
            player.Host.Scenes.Find("MainScene")!.FindComponent<LeaderboardResultsHUDHandler>(includeInactive: true)!
        );

    /// <summary>The name of the picture card on the shown row of the player called <paramref name="rowName"/>.</summary>
    public static string PictureOn(Player player, string rowName) =>
        player.Run(() =>
            Board(player)
                .Rows.First(r => r.Node.ActiveInHierarchy && !r.IsPlaceholder && r.PlayerName == rowName)
                .m_picture.Node.Name
        );

    /// <summary>
    /// Drags the list by a row's picture, as a finger would, until the node called <paramref name="name"/> takes a
    /// tap.
    /// </summary>
    public static void Reveal(Player player, string name)
    {
        const float Reach = 250;
        for (var drag = 0; drag < 12 && !player.Finger.CanTap(name); drag++)
        {
            var (target, grip) = player.Run(() =>
            {
                var pictures = Board(player).Rows.Select(r => r.m_picture.Node).ToList();
                var grip = pictures.First(p => player.Finger.CanTap(p.Name));
                var found = pictures.First(p => p.Name == name);
                return (player.Finger.PointOf(found, found.Rect.Center), player.Finger.PointOf(grip, grip.Rect.Center));
            });
            var step = Math.Clamp(grip.Y - target.Y, -Reach, Reach);
            player.Finger.Swipe(grip, grip with { Y = grip.Y + step }, steps: 20);
            player.Advance(1.5);
        }
        Assert.True(player.Finger.CanTap(name), player.Finger.WhyNot(name));
    }

    public static int Placeholders(Player player) =>
        player.Run(() => Board(player).Rows.Count(r => r.Node.ActiveInHierarchy && r.IsPlaceholder));

    /// <summary>The ranks at which the shown tier headers start, in list order.</summary>
    public static List<int> TierStarts(Player player) =>
        player.Run(() =>
            Board(player)
                .TierHeaders.Where(h => h.Node.ActiveInHierarchy)
                .OrderBy(h => h.Node.SiblingIndex)
                .Select(h => h.RewardRank)
                .ToList()
        );

    /// <summary>The name on the row in the player's own colour.</summary>
    public static string? OwnRowName(Player player) =>
        player.Run(() =>
            Board(player)
                .Rows.FirstOrDefault(r => r.Node.ActiveInHierarchy && r.m_backgroundImage.Color == LeagueLook.OwnRow)
                ?.PlayerName
        );

    /// <summary>The player's name as a row shows it: the first name.</summary>
    public static string Name(Player player) =>
        player.Run(() =>
            Spindrift.Game.Interface.Formatting.NameFormatter.SupressLastName(
                player.Stored["SocialInfo"]?["DisplayName"]?.GetValue<string>() ?? ""
            )
        );

    public static string Text(Player player, string key) =>
        player.Run(() => Spindrift.Game.Interface.Texts.Localization.GetText(key));

    /// <summary>Makes two players friends through the server, as an invite by code and its acceptance would.</summary>
    public static void Befriend(Player a, Player b)
    {
        var code = a.Call<string?>(done => UserSocial.GetFriendCode(done));
        b.Call<bool>(done =>
            UserSocial.SetFriendRequest(
                UserSocial.SocialCodeTypes.FriendCode,
                code!,
                (_, _) => done(true),
                _ => done(false)
            )
        );
        a.Call<bool>(done => UserSocial.AnswerFriendInvite(b.Id, true, false, false, (_, _, _) => done(true)));
        a.Run(() => Spindrift.Game.Social.RaidTargets.Of(a.Host).ResetSocial());
    }

    public static int FlowCount(Player player, string screen) =>
        player.Run(() =>
            player.Host.Slots.Get<Spindrift.Game.App.FlowManager>()!.Opened.Count(s => s.ToString() == screen)
        );
}
