using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>A prize tier's header: its title and the ranks it covers, over the tier's reward pack.</summary>
public sealed class RankGroupLeaderboardItem : Component
{
    public required Label m_title { get; init; }
    public required Label m_descriptions { get; init; }
    public required RewardSlots m_rewards { get; init; }

    /// <summary>The rank at which the tier shown starts.</summary>
    public int RewardRank { get; private set; }

    /// <summary>The league name and <paramref name="rank"/> are not shown; the texts follow <paramref name="rewardRank"/>.</summary>
    public void Setup(string lbName, int rank, string rewardString, int rewardRank)
    {
        _ = (lbName, rank);
        RewardRank = rewardRank;
        m_title.ShowKey("leaderboard_prize" + rewardRank);
        m_descriptions.ShowKey("leaderboard_prizeRank" + rewardRank);
        m_rewards.Fill(rewardString);
    }
}
