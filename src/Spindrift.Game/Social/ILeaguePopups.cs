using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

/// <summary>The league's popups, as the leagues hand them to the start and to whatever raises the stars.</summary>
public interface ILeaguePopups
{
    /// <summary>Opens the promotion popup unless one is open; <paramref name="onClose"/> runs once it is claimed and gone.</summary>
    void ShowPromotion(DivisionPromoted promoted, Action onClose);

    /// <summary>Opens the season results of a finished room; <paramref name="onClose"/> runs once they are claimed.</summary>
    void ShowResults(LeaderboardRoom room, Action onClose);
}
