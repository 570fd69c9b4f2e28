using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Leagues;

namespace Spindrift.Game.Data.Backend;

/// <summary>The league's events and the standing of stars; none takes an error callback, so a failure reloads the game.</summary>
public static class LeaderboardsDB
{
    private static GamesparksPlugin Plugin => GamesparksPlugin.Instance;

    /// <summary>How many places the standing of stars answers with.</summary>
    public const int StandingEntries = 20;

    public static void UpdateLeaderboard(
        string lbName,
        double value,
        bool isEligible,
        Action<LeaderboardRoom, LeaderboardConfig, Leaderboards, DivisionPromoted> leaderboardCB
    ) =>
        Plugin.Send(
            LeagueWire.UpdateRoom,
            new LeagueScoreRequest(lbName, value, isEligible),
            answer =>
                leaderboardCB(
                    Room(answer.LeaderboardRoom),
                    answer.LeaderboardConfig ?? new(),
                    answer.Leaderboards ?? new(),
                    answer.DivisionPromoted ?? new()
                ),
            null
        );

    /// <summary>The room of <paramref name="roomId"/>, which must not be empty; an empty room when it is not the player's.</summary>
    public static void GetLeaderboardRoom(string roomId, Action<LeaderboardRoom> roomCB) =>
        Plugin.Send(
            roomId,
            LeagueWire.GetRoom,
            new LeagueRoomRequest(),
            answer => roomCB(Room(answer.LeaderboardRoom)),
            null
        );

    /// <summary>Commits the division reached; the answer names the join prize the server paid, if any.</summary>
    public static void PromoteLeaderboardDivision(
        string lbName,
        double value,
        bool isEligible,
        Action<PlayerStatus, UserResources?, string?> promoteCB
    ) =>
        Plugin.Send(
            LeagueWire.Promote,
            new LeagueScoreRequest(lbName, value, isEligible),
            answer => promoteCB(answer.PlayerStatus ?? new(), answer.UserResources, answer.Reward),
            null
        );

    /// <summary>Claims the season prize of the player's finished room; the room comes back empty when there was none.</summary>
    public static void RewardLeaderboardResult(string lbName, Action<LeagueResult> resultsCB) =>
        Plugin.Send(
            LeagueWire.RewardResult,
            new LeagueNameRequest(lbName),
            answer =>
                resultsCB(
                    new LeagueResult(
                        Room(answer.LeaderboardRoom),
                        answer.ServerTime ?? 0,
                        answer.UserResources,
                        answer.Reward
                    )
                ),
            null
        );

    /// <summary>The first places of the standing <paramref name="lbName"/>, by rank.</summary>
    public static void GetLeaderboard(string lbName, Action<IReadOnlyList<LeaderboardDataEntry>> onSuccess) =>
        Plugin.Send(
            LeagueWire.LeaderboardData,
            new LeaderboardDataRequest(lbName, StandingEntries),
            answer => onSuccess(answer.Data),
            null
        );

    private static LeaderboardRoom Room(System.Text.Json.Nodes.JsonObject? json) =>
        LeaderboardRoom.FromJson(json?.ToJsonString());
}
