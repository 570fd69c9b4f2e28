namespace Spindrift.Protocol.Events.Islands;

/// <summary>
/// Builds, raises or repairs one building of the island under construction. <see cref="Price"/> is what it
/// costs now; <see cref="FullPrice"/>, undiscounted, counts toward the chests.
/// </summary>
public sealed record PurchaseBuildingRequest(int IslandId, int BuildingId, double Price, double FullPrice);
