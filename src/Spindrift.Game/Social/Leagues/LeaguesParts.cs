namespace Spindrift.Game.Social.Leagues;

/// <summary>What the leagues hand the scene and the other features: the leaderboard and the two league popups.</summary>
public sealed record LeaguesParts(
    FriendsLeaderboard Leaderboard,
    LeaderboardPromotionHUDHandler Promotion,
    LeaderboardResultsHUDHandler Results
);
