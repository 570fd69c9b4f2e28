namespace Spindrift.Protocol.Events.Islands;

/// <summary>Repairs every damaged building: the wallet changes by the amounts given, and the coins count toward the chests.</summary>
public sealed record RepairRequest(double MoneySpent, UserResources UserResources);
