using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Chests;

/// <summary>A chest won by coins, stored in a slot, or found on a completed island; always at level 0.</summary>
public class RegularChest(Chest chestType) : IChest(chestType, 0)
{
    public override string GetChestTitleKey() => TitleKeyOf(ChestType);
}
