using Spindrift.Game.App;
using Spindrift.Game.Features;
using Spindrift.Game.Shop;
using Spindrift.Game.Shop.Store;

namespace Spindrift.Game.OutOfSpins;

/// <summary>The out-of-spins offer, plugged in over the shop: the wheel opens it by its flow screen.</summary>
public static class OutOfSpinsFeature
{
    public static OutOfSpinsContextualHUD Build(FeatureContext c)
    {
        var shop = c.Parts.Get<ShopParts>();
        var services = new ShopServices
        {
            Controller = shop.Controller,
            Confirmation = shop.Confirmation,
            Wallet = c.Wallet,
            OpenOutOfGems = shop.Store.OpenOutOfGems,
        };
        var offer = OutOfSpinsScreens.Build(
            c.Hud,
            new OutOfSpinsScreens.Needs(
                c.Wallet,
                c.Social,
                (item, closed) => StoreCells.Item(item, services, closed, closed),
                shop.Store.OpenItems,
                // The account link is another feature's popup, opened by its name once that feature is in.
                () => c.ScreenRegistry.Has(FlowScreen.FacebookAssociate),
                closed => c.ScreenRegistry.Open(FlowScreen.FacebookAssociate, closed)
            )
        );
        // An opening popup goes over those open before it, so the confirmation of a cell shows over the offer.
        c.ScreenRegistry.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.OutOfSpins,
                Open = offer.Open,
                Close = offer.Close,
                IsOpen = () => offer.IsOpen,
            }
        );
        return offer;
    }
}
