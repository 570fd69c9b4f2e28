using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

/// <summary>
/// The league in front of its events: the last room and definition of each league name are kept for 10 minutes
/// (<see cref="LeagueCaches"/>), and the rest is forwarded. It keeps nothing itself, so any number of managers of
/// one game share the same caches.
/// </summary>
public sealed class LeaderboardManager
{
    public const string GlobalLeague = "Global";
    public const int CacheMinutes = 10;

    private static Host Host => Host.Running;

    private static LeagueCaches Caches => LeagueCaches.For(Host);

    /// <summary>
    /// Reports the score; with <paramref name="cached"/>, a fresh room and definition answer at once, with the
    /// player's rooms as the model holds them and no promotion. A reply refills the caches and the model.
    /// </summary>
    public void UpdateLeaderboard(
        string lbName,
        double value,
        bool isEligible,
        Action<LeaderboardRoom, LeaderboardConfig, Leaderboards, DivisionPromoted> leaderboardCB,
        bool cached
    )
    {
        if (
            cached
            && Caches.RoomOf(lbName) is { IsCached: true, Item: { } room }
            && Caches.ConfigOf(lbName) is { IsCached: true, Item: { } config }
        )
        {
            leaderboardCB(room, config, UserModel.Running.Leaderboards, new DivisionPromoted());
            return;
        }
        LeaderboardsDB.UpdateLeaderboard(
            lbName,
            value,
            isEligible,
            (room, config, leaderboards, promoted) =>
            {
                Caches.Keep(lbName, room, config);
                UserModel.Running.Leaderboards = leaderboards;
                leaderboardCB(room, config, leaderboards, promoted);
            }
        );
    }

    public void GetLeaderboardRoom(string roomId, Action<LeaderboardRoom> roomCB) =>
        LeaderboardsDB.GetLeaderboardRoom(roomId, roomCB);

    public void PromoteLeaderboardDivision(
        string lbName,
        double amount,
        bool eligible,
        Action<PlayerStatus, UserResources?, string?> promotCB
    ) => LeaderboardsDB.PromoteLeaderboardDivision(lbName, amount, eligible, promotCB);

    public void RewardLeaderboardResult(string lbName, Action<LeagueResult> rewardCB) =>
        LeaderboardsDB.RewardLeaderboardResult(lbName, rewardCB);

    /// <summary>Expires the room of <paramref name="lbName"/>, when there is one, so that the next report is sent.</summary>
    public void DumpLeaderboardRoom(string lbName) => Caches.RoomOf(lbName)?.Dump();

    /// <summary>Expires the room of the one league, after the player's stars changed.</summary>
    public void DumpLeaderboardRoom() => DumpLeaderboardRoom(GlobalLeague);

    /// <summary>The promotion popup of the running game; without the leagues the caller goes on at once.</summary>
    public void ShowPromotion(DivisionPromoted promoted, Action onClose)
    {
        if (Host.Slots.Get<ILeaguePopups>() is { } popups)
            popups.ShowPromotion(promoted, onClose);
        else
            onClose();
    }

    /// <summary>The season results of a finished room; without the leagues the caller goes on at once.</summary>
    public void ShowResults(LeaderboardRoom room, Action onClose)
    {
        if (Host.Slots.Get<ILeaguePopups>() is { } popups)
            popups.ShowResults(room, onClose);
        else
            onClose();
    }

    /// <summary>After the stars rose: the room expires, and a promotion in the answer opens its popup.</summary>
    public void AfterStarsRose(DivisionPromoted promoted, Action? onClose = null)
    {
        DumpLeaderboardRoom(GlobalLeague);
        if (promoted.Promoted)
            ShowPromotion(promoted, onClose ?? (() => { }));
        else
            onClose?.Invoke();
    }
}
