namespace Spindrift.Protocol.Events.Collection;

/// <summary>Chests won into the slots, and the coins spent toward the next chest and its place in the order.</summary>
public sealed record UpdateChestsRequest(List<Chest> ChestSlots, double MoneySpent, int IndexProgress);
