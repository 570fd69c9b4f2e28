namespace Spindrift.Game.Data.Records;

/// <summary>
/// The answer to a season-prize claim: the room it paid for (empty when there was none), the server's time
/// (0 when absent), the wallet after it and the pack it paid.
/// </summary>
public sealed record LeagueResult(LeaderboardRoom Room, double ServerTime, UserResources? Wallet, string? Reward);
