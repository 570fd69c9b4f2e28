using Spindrift.Engine;
using Spindrift.Game.Interface.Messages;

namespace Spindrift.Game.Social.Leagues;

/// <summary>The banner of a pushed rank change in the league room: the division's crown and the new and previous places.</summary>
public sealed class ChangeRankUpMsg : UpperMessage
{
    /// <summary>Seconds on the bar.</summary>
    public const float Seconds = 5;

    public ChangeRankUpMsg(float showTime, int division, int rank, int previousRank)
    {
        ShowTimer = showTime;
        m_division = division;
        m_rank = rank;
        m_previousRank = previousRank;
    }

    public int m_division { get; }

    /// <summary>The new place in the room, from 0.</summary>
    public int m_rank { get; }

    public int m_previousRank { get; }

    public override TypeEnum Type => TypeEnum.ChangeRank;

    public override Node CreateView(Func<Node> template)
    {
        m_gameObject = ChangeRankUpMsgHUD.Build(m_division, m_rank, m_previousRank);
        return m_gameObject;
    }
}
