namespace Spindrift.Protocol.Events.Islands;

/// <summary>One more worker for a finished island; the prices as for a building.</summary>
public sealed record PurchaseWorkerRequest(int IslandId, double Price, double FullPrice);
