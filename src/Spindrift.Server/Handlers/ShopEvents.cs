using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>The shop's announcements: promotions and news popups, served from the offer calendar by their window.</summary>
internal static class ShopEvents
{
    public static void Register(EventTable t) =>
        t.Add("GetPromotions", c => Answer.New().With("Promotions", c.Config.Offers.Promotions(c.Now)))
            .Add("GetContextualPopups", c => Answer.New().With("result", c.Config.Offers.Popups(c.Now)));
}
