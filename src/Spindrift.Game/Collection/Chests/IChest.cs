using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Chests;

/// <summary>A chest as a value: its kind decides its price, loot, title and look; its level picks a pet chest's loot.</summary>
public abstract class IChest(Chest chestType, int level)
{
    public Chest ChestType { get; } = chestType;

    public int Level { get; } = level;

    /// <summary>The text key of the chest's title.</summary>
    public abstract string GetChestTitleKey();

    /// <summary>The kind's own title key; every kind a chest can be has one, so no title is ever blank.</summary>
    protected static string TitleKeyOf(Chest kind) =>
        kind switch
        {
            Chest.Wood => "gainChest_woodChest",
            Chest.Silver => "gainChest_silverChest",
            Chest.Gold => "gainChest_goldChest",
            Chest.Royal => "gainChest_royalChest",
            _ => "gainChest_petChest",
        };
}
