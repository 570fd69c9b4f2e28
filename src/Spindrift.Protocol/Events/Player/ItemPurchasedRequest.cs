namespace Spindrift.Protocol.Events.Player;

/// <summary>The purchase history of the catalogue item <see cref="ItemId"/>.</summary>
public sealed record ItemPurchasedRequest(string ItemId, ItemPurchased ItemPurchased);
