namespace Spindrift.Game.Shop.TestStore;

/// <summary>A store product's price as the store reports it: the words shown, the amount and its ISO 4217 code.</summary>
public sealed record StorePrice(string Text, decimal Amount, string CurrencyCode);
