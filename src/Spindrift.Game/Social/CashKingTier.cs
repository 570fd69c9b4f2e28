namespace Spindrift.Game.Social;

/// <summary>A cash range a requested king's coins should fall in.</summary>
public readonly record struct CashKingTier(int Min, int Max);
