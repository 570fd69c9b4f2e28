namespace Spindrift.Protocol.Events.Shop;

/// <summary>The promotions on now; the sender is the session's player and the request says nothing more.</summary>
public sealed record PromotionsRequest;
