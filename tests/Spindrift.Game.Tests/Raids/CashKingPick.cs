namespace Spindrift.Game.Tests.Raids;

/// <summary>The island a steal picked: its slot, the coins it showed and its owner.</summary>
internal sealed record CashKingPick(int Slot, long Money, string OwnerId);
