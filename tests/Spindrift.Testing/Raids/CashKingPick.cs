namespace Spindrift.Testing.Raids;

/// <summary>The island a steal picked: its slot, the coins it showed and its owner.</summary>
public sealed record CashKingPick(int Slot, long Money, string OwnerId);
