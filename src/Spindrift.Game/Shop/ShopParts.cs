using Spindrift.Game.Shop.Confirmation;
using Spindrift.Game.Shop.Daily;
using Spindrift.Game.Shop.Offers;
using Spindrift.Game.Shop.Promotions;
using Spindrift.Game.Shop.Purchases;
using Spindrift.Game.Shop.Store;
using Spindrift.Game.Shop.TestStore;

namespace Spindrift.Game.Shop;

/// <summary>
/// What the shop hands the other features: the buy flow that grants every prize, the confirmation that shows the
/// granting, the gems offer for what the player cannot pay, and the shop itself.
/// </summary>
public sealed record ShopParts
{
    public required ShopController Controller { get; init; }

    public required StoreConfirmationHUDHandler Confirmation { get; init; }

    public required ContextualOfferHUD Offer { get; init; }

    public required StoreHUDHandler Store { get; init; }

    public required TestStoreSheet TestStore { get; init; }

    /// <summary>The daily reward's rules and the calendar on the daily tab.</summary>
    public required DailyController Daily { get; init; }

    public required DailyRewardHUDHandler Calendar { get; init; }

    /// <summary>The announcements met at start-up.</summary>
    public required ContextualPopupController Popups { get; init; }
}
