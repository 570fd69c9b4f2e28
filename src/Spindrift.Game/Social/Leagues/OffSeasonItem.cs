using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// The league tab between seasons: the player's division, the next division with the stars that enter it and its
/// join prize, and the countdown to the next season, at whose end the room expires and the tab loads again.
/// </summary>
public sealed class OffSeasonItem : MVCElement
{
    public required Label m_nextDivisionText { get; init; }
    public required Label m_divisionName { get; init; }
    public required CountdownTimerRoutineText m_timer { get; init; }
    public required Node m_promotionGroup { get; init; }
    public required RewardSlots m_rewards { get; init; }
    public required LeaderboardManager Leagues { get; init; }

    /// <param name="reopen">Opens the leaderboard on its league tab; it pushes no second screen when it is open.</param>
    public void Setup(LeaderboardConfig lbConfig, Action reopen)
    {
        var d = lbConfig.DivisionRank;
        var hasNext = d < lbConfig.Divisions.Count - 1;
        m_promotionGroup.SetActive(hasNext);
        if (hasNext)
        {
            var next = lbConfig.Divisions[d + 1];
            m_nextDivisionText.ShowLocalized(() =>
                Localization.GetAndFormat(
                    "leaderboard_starsToEnter",
                    NumberFormatter.ToFormattedString(next.Value, false)
                )
            );
            m_rewards.Fill(next.JoinedDivisionReward);
        }
        DivisionGroupItem.StyleName(m_divisionName, Math.Max(0, d));
        DivisionGroupItem.CountDown(
            m_timer,
            "leaderboard_beginsIn",
            lbConfig.EndOffSeasonDate,
            () =>
            {
                Leagues.DumpLeaderboardRoom(lbConfig.Name);
                reopen();
            }
        );
    }

    public void Stop() => m_timer.StopTimer();
}
