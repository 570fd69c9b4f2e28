/*
 * Copies an answer's island into a record slot by slot, always filling the same number of building
 * slots however long the answer's three lists are.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>Another player's island as the answer sends it, turned into the island looks' record.</summary>
public static class RaidIslandRecords
{
    public static IslandRecord From(ActiveIsland island)
    {
        var record = new IslandRecord { Id = island.Id };
        for (var t = 0; t < BuildingLevels.BasesPerIsland; t++)
        {
            // Each list is checked against its own length, so a slot past its end reads as not
            // built, undamaged or protection 0.
            record.Buildings[t] = t < island.Buildings.Count ? island.Buildings[t] : BuildingLevels.NotBuilt;
            record.Damaged[t] = t < island.Damaged.Count && island.Damaged[t];
            record.BuildingProtected[t] = t < island.BuildingProtected.Count ? island.BuildingProtected[t] : 0;
        }
        return record;
    }
}
