using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Shop;

/// <summary>The shop's announcements: promotions and news popups, both asked without the player's id.</summary>
public static class ShopWire
{
    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<NoRequest, PromotionsAnswer> GetPromotions = new(
        "GetPromotions",
        Json.NoRequest,
        Json.PromotionsAnswer,
        RequestPlacement.AttributesAlone
    );

    public static readonly WireEvent<PopupsRequest, PopupsAnswer> GetPopups = new(
        "GetContextualPopups",
        Json.PopupsRequest,
        Json.PopupsAnswer,
        RequestPlacement.JsonAlone
    );
}
