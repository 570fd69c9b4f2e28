using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>The leagues, until they are built: no room is found and nobody is promoted.</summary>
public sealed class LeaderboardManager
{
    /// <summary>The room of that id; the neutral room has an empty id, which tells the caller to go on.</summary>
    public void GetLeaderboardRoom(string roomId, Action<LeaderboardRoom> roomCB) => roomCB(new LeaderboardRoom());

    /// <summary>Reports the score; the neutral answer promotes nobody.</summary>
    public void UpdateLeaderboard(string leaderboardName, double score, Action<bool> promotedCB) => promotedCB(false);

    /// <summary>Forgets the cached room of that league, so the next look asks the server; no room is kept yet.</summary>
    public void DumpLeaderboardRoom(string leaderboardName) { }

    /// <summary>The promotion popup for a rise of division; with no leagues it closes at once.</summary>
    public void OpenPromotionPopup(DivisionPromoted promotion, Action closedCB) => closedCB();
}
