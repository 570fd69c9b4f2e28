using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Shop;

/// <summary>The shop's announcements, both asked without the player's id: the session says who asks.</summary>
public static class ShopWire
{
    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<PromotionsRequest, PromotionsAnswer> GetPromotions = new(
        "GetPromotions",
        Json.PromotionsRequest,
        Json.PromotionsAnswer,
        RequestPlacement.JsonAlone
    );

    public static readonly WireEvent<PopupsRequest, PopupsAnswer> GetContextualPopups = new(
        "GetContextualPopups",
        Json.PopupsRequest,
        Json.PopupsAnswer,
        RequestPlacement.JsonAlone
    );
}
