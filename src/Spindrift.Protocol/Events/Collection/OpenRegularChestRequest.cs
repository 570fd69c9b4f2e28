namespace Spindrift.Protocol.Events.Collection;

/// <summary>Opens the first slot that holds a <see cref="Chest"/>, for the prize given.</summary>
public sealed record OpenRegularChestRequest(UserResources UserResources, Chest Chest);
