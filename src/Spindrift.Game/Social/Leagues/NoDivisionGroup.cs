/*
 * Fills the league tab for a player whose division rank is unset, choosing the texts by the
 * server's clock and the visible items by the player's stars. Setup does it all in one pass, and
 * the wallet's callback switches the two item groups. Nothing here refreshes by itself, so new
 * data needs another Setup.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// The league tab of a player without a division: the round under way or the next, its countdown, the first
/// division's name, the stars that enter it and its join prize.
/// </summary>
public sealed class NoDivisionGroup : MVCElement
{
    public required IReadOnlyList<Node> m_hasStarsItems { get; init; }
    public required IReadOnlyList<Node> m_noDivisionItems { get; init; }
    public required Label m_divisionName { get; init; }
    public required Label m_title { get; init; }
    public required Label m_nextDivisionText { get; init; }
    public required CountdownTimerRoutineText m_timerText { get; init; }
    public required RewardSlots m_rewards { get; init; }
    public required InventoryManager Wallet { get; init; }

    public void Setup(LeaderboardConfig lbConfig)
    {
        // With an off-season end of 1500, a server time of 1499 still counts down to the next
        // round, while 1500 already counts as the current one.
        var offSeason = LeagueTime.Now < lbConfig.EndOffSeasonDate;
        m_title.ShowKey(offSeason ? "leaderboard_nextRound" : "leaderboard_currentRound");
        DivisionGroupItem.CountDown(
            m_timerText,
            offSeason ? "leaderboard_beginsIn" : "leaderboard_endsIn",
            offSeason ? lbConfig.EndOffSeasonDate : lbConfig.EndSeasonDate,
            () => { }
        );
        // A negative rank such as -1 becomes 0, the first division. An empty list also returns
        // here, since 0 >= 0, which keeps the Divisions[0] lookup below in range; the name, stars
        // and prize then stay as they were.
        var d = Math.Max(0, lbConfig.DivisionRank);
        if (d >= lbConfig.Divisions.Count)
            return;
        Wallet.GetResource(
            UserResourcesKey.Exp,
            exp =>
            {
                // Reaching the threshold exactly is enough: 50 stars against a value of 50 show
                // m_hasStarsItems and hide the other group.
                var enough = exp >= lbConfig.Divisions[0].Value;
                foreach (var item in m_hasStarsItems)
                    item.SetActive(enough);
                foreach (var item in m_noDivisionItems)
                    item.SetActive(!enough);
            }
        );
        DivisionGroupItem.StyleName(m_divisionName, d);
        var threshold = lbConfig.Divisions[d].Value;
        m_nextDivisionText.ShowLocalized(() =>
            Localization.GetAndFormat("leaderboard_starsToEnter", NumberFormatter.ToFormattedString(threshold, false))
        );
        // A null or unknown pack leaves all slots hidden.
        m_rewards.Fill(lbConfig.Divisions[d].JoinedDivisionReward);
    }
}
