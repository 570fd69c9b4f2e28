namespace Spindrift.Game.Social.Leagues;

/// <summary>The tab the leaderboard shows; CLOSED while it is shut.</summary>
public enum LeaderboardTab
{
    CLOSED = 0,
    FRIENDS = 1,
    GLOBAL = 2,
    LEAGUE = 3,
}
