namespace Spindrift.Protocol.Events.Collection;

/// <summary>
/// Older chests into free slots: <see cref="OldChests"/> holds the change per counted kind (Wood, Silver, Gold,
/// Royal), <see cref="RegularChests"/> the chests that take the slots.
/// </summary>
public sealed record MoveOldChestsRequest(List<int> OldChests, List<Chest> RegularChests);
