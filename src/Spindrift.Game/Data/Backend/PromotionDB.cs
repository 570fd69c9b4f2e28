using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Shop;

namespace Spindrift.Game.Data.Backend;

/// <summary>The promotions the backend announces, sent without the player's id.</summary>
public static class PromotionDB
{
    private static GamesparksPlugin Plugin => GamesparksPlugin.Instance;

    /// <summary>
    /// The promotions this application's version may show, in the answer's order. An answer without a list is an
    /// empty one, so that a caller waiting for it always goes on.
    /// </summary>
    public static void GetPromotions(Action<List<Promotion>> promotionsCB, Action<string>? errorCB) =>
        Plugin.Send(
            ShopWire.GetPromotions,
            new PromotionsRequest(),
            answer =>
                promotionsCB([
                    .. (answer.Promotions ?? [])
                        .Where(e => e.Version is { Length: > 0 } v && IsVersion(v))
                        .Where(e => VersionManager.StringVersionCheck(e.Version!))
                        .Select(ToPromotion),
                ]),
            errorCB
        );

    private static Promotion ToPromotion(PromotionEntry entry) =>
        new()
        {
            StartDate = entry.StartDate is { } start ? DBUtils.DateTimeFromMilliseconds(start) : DateTime.MinValue,
            EndDate = entry.EndDate is { } end ? DBUtils.DateTimeFromMilliseconds(end) : DateTime.MinValue,
            Image = entry.Image,
            Title = entry.Title,
            Description = entry.Description,
            OfferID = entry.OfferID,
            ShowTimer = entry.ShowTimer,
        };

    /// <summary>A dotted list of whole numbers, such as "1.2".</summary>
    private static bool IsVersion(string text) =>
        text.Split('.').All(part => part.Length > 0 && part.All(char.IsAsciiDigit));
}
