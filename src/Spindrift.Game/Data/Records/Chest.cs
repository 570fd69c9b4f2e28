namespace Spindrift.Game.Data.Records;

/// <summary>Chest kinds; they travel by name, and <see cref="Empty"/> marks a free slot.</summary>
public enum Chest
{
    Wood = 0,
    Silver = 1,
    Gold = 2,
    Royal = 3,
    Pet = 4,
    Empty = 100,
}
