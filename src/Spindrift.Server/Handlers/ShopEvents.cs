using Spindrift.Protocol.Events.Shop;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>The shop's announcements: promotions and news popups, served from the offer calendar by their window.</summary>
internal static class ShopEvents
{
    public static void Register(EventTable t) =>
        t.Add(ShopWire.GetPromotions, (c, _) => new PromotionsAnswer { Promotions = c.Config.Offers.Promotions(c.Now) })
            .Add(ShopWire.GetContextualPopups, (c, _) => new PopupsAnswer { Result = c.Config.Offers.Popups(c.Now) });
}
