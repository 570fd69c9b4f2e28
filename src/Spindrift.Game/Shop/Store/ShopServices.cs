using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Shop.Confirmation;
using Spindrift.Game.Shop.Purchases;

namespace Spindrift.Game.Shop.Store;

/// <summary>What every cell and offer needs to sell: the buy flow, the confirmation, the wallet and the out-of-gems panel.</summary>
public sealed record ShopServices
{
    public required ShopController Controller { get; init; }

    public required StoreConfirmationHUDHandler Confirmation { get; init; }

    public required InventoryManager Wallet { get; init; }

    /// <summary>Opens the shop's out-of-gems panel, with a callback for when the shop closes.</summary>
    public required Action<Action?> OpenOutOfGems { get; init; }
}
