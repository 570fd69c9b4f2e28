using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Chests;

/// <summary>A chest of the former chest wallet; it opens for free.</summary>
public sealed class OldChest(Chest chestType) : RegularChest(chestType);
