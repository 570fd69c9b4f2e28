using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Scene;

/// <summary>
/// An island on screen: its ground and five bases in price order. The same component serves the player's island,
/// the attacked island and the raided ones; <see cref="IslandUtils"/> gives it its look.
/// </summary>
public sealed class Island : Component
{
    public required IReadOnlyList<BuildingBase> BuildingBases { get; init; }

    /// <summary>The image of the island's ground.</summary>
    public required Image IslandBase { get; init; }

    public string OwnerId { get; set; } = "";

    public int Shields { get; set; }

    /// <summary>0-based; for the player, the island under construction, which equals the islands completed.</summary>
    public int IslandNumber { get; set; }

    public bool IsUnlocked { get; set; }

    public bool IsCompleted { get; set; }

    /// <summary>The art shown, which may be a lower island's when this number has none.</summary>
    public IslandLayout? Layout { get; set; }

    /// <summary>Counts the looks asked for, so that a copy overtaken by a later one is dropped.</summary>
    internal int Copies { get; set; }

    public IEnumerable<int> BuildingsCurrentNumbers => BuildingBases.Select(b => b.CurrentActiveBuildingNumber);

    public bool IsIslandEmpty() => BuildingBases.All(b => !b.IsBuilt);

    public int GetIndexOfBuildingBase(BuildingBase buildingBase)
    {
        for (var i = 0; i < BuildingBases.Count; i++)
            if (BuildingBases[i] == buildingBase)
                return i;
        return -1;
    }

    public void EnableActionButtons()
    {
        foreach (var b in BuildingBases)
            b.EnableTargetButton();
    }

    public void DisableActionButtons()
    {
        foreach (var b in BuildingBases)
            b.DisableTargetButton();
    }

    /// <summary>The record of this island as the server keeps it: lists by building type.</summary>
    public ActiveIsland ToRecord()
    {
        var record = new ActiveIsland { Id = IslandNumber };
        foreach (var b in BuildingBases)
        {
            var t = (int)b.BuildingType;
            record.Buildings[t] = b.CurrentActiveBuildingNumber;
            record.Damaged[t] = b.IsDamaged;
            record.BuildingProtected[t] = b.BuildingProtected;
        }
        return record;
    }

    /// <summary>Stars: 25 per island before this one, plus one per level built.</summary>
    public int Stars => IslandProgress.Stars(IslandNumber, BuildingsCurrentNumbers);
}
