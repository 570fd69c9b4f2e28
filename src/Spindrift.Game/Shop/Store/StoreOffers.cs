using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Services;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Purchases;

namespace Spindrift.Game.Shop.Store;

/// <summary>
/// The Daily tab's offers: a bundle cell per promotion not yet bought, the starter pack under its ribbon and the
/// daily offers under theirs. Each offer gets one cell, however often the shop opens and however the answers
/// repeat; a ribbon shows while one of its cells is still for sale.
/// </summary>
public sealed class StoreOffers
{
    public const string StarterOfferId = "vexhaven_offer_starter1";

    private readonly List<BundleItemView> _cells = [];
    private readonly HashSet<string> _skipped = [];

    public required ShopController Controller { get; init; }

    public required Node StarterParent { get; init; }

    public required Node DailyParent { get; init; }

    public required Node StarterRibbon { get; init; }

    public required Node DailyRibbon { get; init; }

    public required Node NoOffers { get; init; }

    public required Func<BundleItem, BundleItemView> MakeCell { get; init; }

    public IReadOnlyList<BundleItemView> Cells => _cells;

    public void LoadOffers() =>
        Controller.GetUserPurchases(purchases => Controller.GetPromotions(promotions => Fill(purchases, promotions)));

    private void Fill(PurchasesInfo purchases, IReadOnlyList<Promotion> promotions)
    {
        foreach (var promotion in promotions)
        {
            var id = promotion.OfferID;
            if (purchases.ItemsPurchased.ContainsKey(id) || _cells.Any(c => c.Bundle.Id == id) || _skipped.Contains(id))
                continue;
            if (!BundleItem.Exists(id) || BundleItem.Load(id) is not { } bundle)
            {
                // Logged once: the next opening does not try it again.
                _skipped.Add(id);
                Host.Current?.Log.Warn("shop", $"Promotion \"{id}\" names no bundle; it gets no cell.");
                continue;
            }
            var cell = MakeCell(bundle);
            (id == StarterOfferId ? StarterParent : DailyParent).Add(cell.Node);
            if (promotion.ShowTimer && promotion.EndDate > DateTime.MinValue)
                cell.SetupTimer(promotion.EndDate);
            cell.Retired += CheckRibbons;
            _cells.Add(cell);
            AnalyticsPlugin.LogPlain(ShopAnalytics.Named("OfferSpecialOffer_" + id));
        }
        CheckRibbons();
    }

    /// <summary>Each ribbon shows while a cell of its own is for sale, read from the cells, not from what is drawn.</summary>
    public void CheckRibbons()
    {
        var starter = _cells.Any(c => c.IsOffered && c.Bundle.Id == StarterOfferId);
        var daily = _cells.Any(c => c.IsOffered && c.Bundle.Id != StarterOfferId);
        StarterRibbon.SetActive(starter);
        StarterParent.SetActive(starter);
        DailyRibbon.SetActive(daily);
        DailyParent.SetActive(daily);
        NoOffers.SetActive(!starter && !daily);
    }
}
