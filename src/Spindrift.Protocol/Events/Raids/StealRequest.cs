namespace Spindrift.Protocol.Events.Raids;

/// <summary>
/// A steal of <see cref="Cash"/> from <see cref="Target"/>; <see cref="FoundCashKing"/> when the guess was the
/// king; <see cref="GameStatus"/> the progress code after the raid.
/// </summary>
public sealed record StealRequest(string Target, long Cash, bool FoundCashKing, int GameStatus);
