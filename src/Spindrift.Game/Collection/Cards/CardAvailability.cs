namespace Spindrift.Game.Collection.Cards;

/// <summary>A subtype's weight within its rarity and the island from which it can be drawn.</summary>
public readonly record struct CardAvailability(int Chance, int RequiredIsland);
