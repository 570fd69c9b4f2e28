/*
 * Fills the league tab of the leaderboard popup. FillLeaderboardLeague reads the player's stars
 * and asks for the room; ShowLeague then picks between a promotion, the panel for players without
 * a division, and FinishLBPromotion. That one arranges the header and the season panels, and
 * fetches the players' social info for BuildRoomList to draw the rows. Answers arrive through
 * callbacks, so the drawing steps first check that the league tab is still showing. A claimed
 * promotion or a finished season expires the room and starts the path over.
 */
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social.Leagues;

public sealed partial class FriendsLeaderboard
{
    /// <summary>Children of the list before the division header in the off-season: the panel and the last round's title.</summary>
    private const int OffSeasonLead = 2;

    public void FillLeaderboardLeague()
    {
        if (!InitialSetup(LeaderboardTab.LEAGUE))
            return;
        // The stars are the score sent with the report. As cached is true, a fresh room and
        // definition answer without a request, and then carry no promotion.
        Wallet.GetResource(
            UserResourcesKey.Exp,
            exp =>
                Leagues.UpdateLeaderboard(
                    LeaderboardManager.GlobalLeague,
                    exp,
                    isEligible: false,
                    (room, config, _, promoted) =>
                    {
                        if (IsShowing(LeaderboardTab.LEAGUE))
                            ShowLeague(room, config, promoted);
                    },
                    cached: true
                )
        );
    }

    /// <summary>
    /// A promotion is shown first, with or without a division so far; once it is claimed the room expires and the
    /// tab loads again, in the division just entered.
    /// </summary>
    private void ShowLeague(LeaderboardRoom room, LeaderboardConfig config, DivisionPromoted promoted)
    {
        if (promoted.Promoted)
        {
            Popups.ShowPromotion(
                promoted,
                () =>
                {
                    // The room is expired before the popup is checked, so a later opening also
                    // asks the server instead of reusing the kept room. A room without a name
                    // falls back to the league definition's name.
                    Leagues.DumpLeaderboardRoom(room.LeaderboardName.Length > 0 ? room.LeaderboardName : config.Name);
                    if (!popup.IsOpen || IsDestroyed)
                        return;
                    // Marks the tab as closed before InitialSetup runs again for the same tab.
                    showing = LeaderboardTab.CLOSED;
                    FillLeaderboardLeague();
                }
            );
            return;
        }
        // The league's own word on the division counts, also before the player's first room.
        if (config.DivisionRank < 0)
        {
            m_noDivision.Node.SetActive(true);
            m_noDivision.Setup(config);
            DismissLoading();
            return;
        }
        FinishLBPromotion(room, config);
    }

    /// <summary>The room view: the last round under the off-season panel, or the season's room with its tiers and free places.</summary>
    public void FinishLBPromotion(LeaderboardRoom room, LeaderboardConfig config)
    {
        var offSeason = LeagueTime.Now < config.EndOffSeasonDate;
        // The player's own record of this room, or null when the model holds none; the countdown
        // and the room size depend on it.
        var active = UserModel.Running.Leaderboards.ActiveRooms.FirstOrDefault(r => r.Name == room.LeaderboardName);
        var seasonEnd = room.EndSeasonDate;
        // The header is made anew on each fill, so the previous one has to go first or two would
        // stand in the list.
        m_divisionGroupItem?.Node.Destroy();
        var header = LeagueWidgets.DivisionHeader(m_list, room.Division);
        m_divisionGroupItem = header;
        header.HideCountdown();
        if (offSeason)
        {
            m_offSeasonItem.Node.SetActive(true);
            m_offSeasonItem.Node.SetSiblingIndex(0);
            m_offSeasonItem.Setup(config, Open);
            // The last round's title and header appear only if that room had players; otherwise
            // the off-season panel stands without them.
            var lastRound = room.PlayerCount > 0;
            m_lastRoundItem.SetActive(lastRound);
            m_lastRoundItem.SetSiblingIndex(1);
            header.Node.SetActive(lastRound);
            header.Node.SetSiblingIndex(OffSeasonLead);
        }
        else
        {
            header.Node.SetSiblingIndex(0);
            // The countdown runs only while the season's end lies ahead and the player's record
            // shows its end reward as not yet received.
            if (LeagueTime.Now < seasonEnd && active is { EndRewardReceived: false })
                DivisionGroupItem.CountDown(header.Timer, "leaderboard_endsIn", seasonEnd, () => SeasonEnded(room));
        }
        // In season, an empty room or one past its end shows the invitation to take part below the
        // header, and no rows.
        if (!offSeason && (room.Players.Count == 0 || LeagueTime.Now >= seasonEnd))
        {
            m_seasonParticipateGroup.SetActive(true);
            m_seasonParticipateGroup.SetSiblingIndex(1);
            DismissLoading();
            return;
        }
        if (room.Players.Count == 0)
        {
            DismissLoading();
            return;
        }
        Social.GetUsersInfo(
            [.. room.Players.Keys],
            ["SocialInfo"],
            infos =>
            {
                if (IsShowing(LeaderboardTab.LEAGUE))
                    BuildRoomList(room, config, offSeason, active, infos);
            }
        );
    }

    /// <summary>When the season's countdown ends on this tab, the results open; once they close the tab loads again.</summary>
    private void SeasonEnded(LeaderboardRoom room) =>
        Popups.ShowResults(
            room,
            () =>
            {
                Leagues.DumpLeaderboardRoom(room.LeaderboardName);
                if (!popup.IsOpen || IsDestroyed)
                    return;
                showing = LeaderboardTab.CLOSED;
                FillLeaderboardLeague();
            }
        );

    private void BuildRoomList(
        LeaderboardRoom room,
        LeaderboardConfig config,
        bool offSeason,
        Leaderboards.ActiveRoom? active,
        Dictionary<string, Dictionary<string, System.Text.Json.Nodes.JsonObject>> infos
    )
    {
        var ranked = LeagueStanding.Ordered(room);
        // The division in the player's record goes before the room's. If it lies outside the
        // configured divisions, the size is the number of ranked players.
        var division = active?.Division ?? room.Division;
        var size =
            division >= 0 && division < config.Divisions.Count
                ? config.Divisions[division].PlayersPerRoom
                : ranked.Count;
        // A room holding more players than its division's size still shows them all.
        size = Math.Max(size, ranked.Count);
        var me = Data.Backend.GamesparksPlugin.Instance.UserID;
        // Counts the children ahead of the first row: panel, title and header make 3 in the
        // off-season, the header alone makes 1 in season.
        var lead = offSeason ? OffSeasonLead + 1 : 1;
        var tiers = 0;
        for (var i = 0; i < size; i++)
        {
            var rank = i + 1;
            if (!offSeason && room.Rewards.TryGetValue(rank, out var pack))
            {
                // A tier header goes right above the row of its rank. With lead 1 and rewards for
                // ranks 1 and 2, the tiers take positions 1 and 3 and the rows 2 and 4; a rank 3
                // without reward follows at 5.
                TierAt(tiers, lead + tiers + i).Setup(room.LeaderboardName, rank, pack, rank);
                tiers++;
            }
            // Ranks beyond the players become free places in season and get no row in the
            // off-season.
            if (i < ranked.Count)
            {
                var (id, entry) = ranked[i];
                var row = RowAt(i, lead + tiers + i);
                row.FillData(rank, entry.Value, LeagueStanding.SocialOf(infos, id), entry.GlobalRank, id);
                // Has to follow FillData, which resets the row's colour.
                if (id == me)
                    row.SetBgColor(LeagueLook.OwnRow);
            }
            else if (!offSeason)
                RowAt(i, lead + tiers + i).FillEmptyData(rank);
        }
        m_lastLeagueItem.SetActive(true);
        m_lastLeagueItem.SetAsLastSibling();
        DismissLoading();
    }
}
