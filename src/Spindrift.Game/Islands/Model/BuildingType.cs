namespace Spindrift.Game.Islands.Model;

/// <summary>A building's identity on the wire and the index into the island record's per-building lists.</summary>
public enum BuildingType
{
    Scenery = 0,
    Vehicle = 1,
    Mascot = 2,
    Statue = 3,
    House = 4,
}
