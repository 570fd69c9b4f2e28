namespace Spindrift.Protocol.Events.Collection;

/// <summary>Opens an older chest with keys: the prize, the keys spent and minus one for the chest's kind.</summary>
public sealed record OpenChestRequest(UserResources UserResources, int Keys, List<int> Chests);
