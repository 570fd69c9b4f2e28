namespace Spindrift.Protocol.Events.Collection;

/// <summary>Drops the last slot that holds a <see cref="Chest"/>.</summary>
public sealed record DiscardChestRequest(Chest Chest);
