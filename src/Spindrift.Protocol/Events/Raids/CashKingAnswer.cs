namespace Spindrift.Protocol.Events.Raids;

/// <summary>
/// The cash king, and for a steal the two poorer islands beside it; neither when the server knows no king.
/// </summary>
public sealed class CashKingAnswer
{
    public CashKing? CashKing { get; init; }
    public List<StealCandidate>? Others { get; init; }
}
