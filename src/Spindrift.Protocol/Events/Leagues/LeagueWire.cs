using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Leagues;

/// <summary>The league: the player's room, promotions, season results and the global standing of stars.</summary>
public static class LeagueWire
{
    public const string StarsBoard = "stars";

    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<LeagueScoreRequest, LeagueAnswer> UpdateRoom = new(
        "UpdateLeaderboardRoom",
        Json.LeagueScoreRequest,
        Json.LeagueAnswer
    );

    /// <summary>Its "id" is the room's id, not the player's.</summary>
    public static readonly WireEvent<LeagueRoomRequest, LeagueRoomAnswer> GetRoom = new(
        "GetLeaderboardRoom",
        Json.LeagueRoomRequest,
        Json.LeagueRoomAnswer,
        RequestPlacement.Attributes
    );

    public static readonly WireEvent<LeagueScoreRequest, PromoteAnswer> Promote = new(
        "PromoteLeaderboardDivision",
        Json.LeagueScoreRequest,
        Json.PromoteAnswer
    );

    public static readonly WireEvent<LeagueNameRequest, LeagueResultAnswer> RewardResult = new(
        "RewardLeaderboardResult",
        Json.LeagueNameRequest,
        Json.LeagueResultAnswer
    );

    /// <summary>The standing request carries no player id.</summary>
    public static readonly WireEvent<LeaderboardDataRequest, LeaderboardDataAnswer> LeaderboardData = new(
        "LeaderboardDataRequest",
        Json.LeaderboardDataRequest,
        Json.LeaderboardDataAnswer,
        RequestPlacement.JsonAlone
    );
}
