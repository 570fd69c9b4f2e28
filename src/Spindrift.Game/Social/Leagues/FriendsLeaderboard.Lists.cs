/*
 * Fills the friends tab and the global tab of the leaderboard popup. Both run InitialSetup, gather
 * their data through nested callbacks and draw with RowAt and FillData. The friends' ranks are
 * worked out here by sorting, while the global ranks come from the server. Each list is drawn only
 * if its tab is still showing when the last answer arrives.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Leagues;

namespace Spindrift.Game.Social.Leagues;

public sealed partial class FriendsLeaderboard
{
    /// <summary>The player among their friends by stars; without friends the list stays empty.</summary>
    public void FillLeaderboard()
    {
        if (!InitialSetup(LeaderboardTab.FRIENDS))
            return;
        RaidTargets
            .Of(Host)
            .GetAttackFriendList(
                friends =>
                {
                    // The player may have changed tabs while the friends were loading; the later
                    // answers are checked again for the same reason.
                    if (!IsShowing(LeaderboardTab.FRIENDS))
                        return;
                    m_addFriendsItem.SetActive(Social.CanAddFriend());
                    if (friends.Count == 0)
                    {
                        DismissLoading();
                        return;
                    }
                    Wallet.GetResources(wallet =>
                        Social.GetSocialInfo(me =>
                        {
                            if (IsShowing(LeaderboardTab.FRIENDS))
                                ShowFriends(friends, wallet, me);
                        })
                    );
                },
                cached: true
            );
    }

    private void ShowFriends(List<AttackFriend> friends, UserResources wallet, SocialInfo me)
    {
        var ownId = GamesparksPlugin.Instance.UserID;
        // The player is appended last and the sort is stable, so on equal stars friends come
        // first: friends with 120 and 80 and a player with 80 put the player third.
        var entries = friends
            .Select(f => (f.Id, Exp: f.UserResources[UserResourcesKey.Exp], f.SocialInfo))
            .Append((ownId, wallet[UserResourcesKey.Exp], me))
            .OrderByDescending(e => e.Item2)
            .ToList();
        for (var i = 0; i < entries.Count; i++)
        {
            var (id, exp, info) = entries[i];
            // An entry without an id gets no row but keeps its rank, so if the second is skipped
            // the next one is still filled as 3.
            if (string.IsNullOrEmpty(id))
                continue;
            var row = RowAt(i, i);
            // Stars are cut to whole numbers, 12.9 to 12, and a global rank of 0 hides that label.
            row.FillData(i + 1, (int)Math.Truncate(exp), info, 0, id);
            if (id == ownId)
                row.SetBgColor(LeagueLook.OwnRow);
        }
        // Rows were placed from position 0, so the add-friends item is moved behind them.
        m_addFriendsItem.SetAsLastSibling();
        DismissLoading();
    }

    /// <summary>The top of the global standing of stars, in the server's order.</summary>
    public void FillLeaderboardGlobal()
    {
        if (!InitialSetup(LeaderboardTab.GLOBAL))
            return;
        LeaderboardsDB.GetLeaderboard(
            LeagueWire.StarsBoard,
            entries =>
                Social.GetUsersInfo(
                    [.. entries.Select(e => e.UserId)],
                    ["SocialInfo"],
                    infos =>
                    {
                        if (IsShowing(LeaderboardTab.GLOBAL))
                            ShowGlobal(entries, infos);
                    }
                )
        );
    }

    private void ShowGlobal(
        IReadOnlyList<LeaderboardDataEntry> entries,
        Dictionary<string, Dictionary<string, System.Text.Json.Nodes.JsonObject>> infos
    )
    {
        var ownId = GamesparksPlugin.Instance.UserID;
        // Row positions are the rank minus 1, so a rank below 1 would give a negative index.
        foreach (var entry in entries.Where(e => e.Rank >= 1))
        {
            var row = RowAt(entry.Rank - 1, entry.Rank - 1);
            row.FillData(
                entry.Rank,
                (int)Math.Truncate(entry.Value),
                LeagueStanding.SocialOf(infos, entry.UserId),
                0,
                entry.UserId
            );
            // Colours the player's own row after FillData, which would otherwise set it back to
            // the default.
            if (entry.UserId == ownId)
                row.SetBgColor(LeagueLook.OwnRow);
        }
        DismissLoading();
    }
}
