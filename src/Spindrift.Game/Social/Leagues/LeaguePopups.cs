using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social.Leagues;

/// <summary>The league's popups as the start, the island and the leaderboard open them.</summary>
public sealed class LeaguePopups(LeaderboardPromotionHUDHandler promotion, LeaderboardResultsHUDHandler results)
    : ILeaguePopups
{
    public void ShowPromotion(DivisionPromoted promoted, Action onClose) => promotion.Open(promoted, onClose);

    public void ShowResults(LeaderboardRoom room, Action onClose) => results.Setup(room, onClose);
}
