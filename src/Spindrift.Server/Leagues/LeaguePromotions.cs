using Spindrift.Protocol.Records;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Leagues;

/// <summary>
/// Promotion has two phases: stars that reach a higher division's threshold are reported as a promotion in every
/// answer, until the player claims it, which commits the division and pays its join prize once.
/// </summary>
internal static class LeaguePromotions
{
    /// <summary>The highest division whose threshold the player's stars reach; -1 below the first.</summary>
    public static int Reached(EventContext c, PlayerDocument p)
    {
        Handlers.Rules.CountStars(p);
        var stars = p.Resource(ResourceKeys.Exp);
        return LeagueRooms.Settings(c).Divisions.FindLastIndex(d => stars >= d.Value);
    }

    public static DivisionPromoted Of(EventContext c, PlayerDocument p)
    {
        var reached = Reached(c, p);
        if (reached <= p.League.DivisionRank)
        {
            return new DivisionPromoted { Promoted = false, PreviousDivision = -1 };
        }
        var config = Config(c, p);
        config.DivisionRank = reached;
        return new DivisionPromoted
        {
            Promoted = true,
            PreviousDivision = p.League.DivisionRank,
            LeaderboardConfig = config,
        };
    }

    /// <summary>What the players' stars changed: the room hears of it and the answer carries the promotion.</summary>
    public static DivisionPromoted AfterStarsChanged(EventContext c, PlayerDocument p)
    {
        LeagueRooms.Report(c, p);
        return Of(c, p);
    }

    /// <summary>Commits the division reached; the join prize is paid when a higher division was entered.</summary>
    public static string? Commit(EventContext c, PlayerDocument p)
    {
        var reached = Reached(c, p);
        if (reached <= p.League.DivisionRank)
        {
            return null;
        }
        p.League.DivisionRank = reached;
        var pack = LeagueRooms.Division(c, reached).JoinedDivisionReward;
        if (pack.Length == 0)
        {
            return null;
        }
        Handlers.RewardPacks.Grant(c, p, pack);
        return pack;
    }

    public static LeaderboardConfig Config(EventContext c, PlayerDocument p)
    {
        var settings = LeagueRooms.Settings(c);
        var clock = LeagueRooms.Clock(c);
        return new LeaderboardConfig
        {
            Name = settings.Name,
            DivisionRank = p.League.DivisionRank,
            Divisions =
            [
                .. settings.Divisions.Select(d => new LeaderboardDivision
                {
                    Value = d.Value,
                    PlayersPerRoom = d.PlayersPerRoom,
                    JoinedDivisionReward = d.JoinedDivisionReward,
                }),
            ],
            EndOffSeasonDate = clock.EndOffSeason,
            EndSeasonDate = clock.EndSeason,
        };
    }
}
