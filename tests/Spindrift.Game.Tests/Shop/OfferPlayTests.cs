/*
 * Plays the shop's offers through a finger's taps: the daily tab's countdown and purchases, and
 * the gems offer that opens when something cannot be paid. Each test builds a World and then a
 * ShopGame on it, so the game is disposed before the world it talks to. Game objects are read
 * through shop.Run, while amounts and purchases are checked in the player's stored data. Screens
 * and labels are copied into locals as the play goes on, because later taps change them, and are
 * asserted at the end.
 */
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Shop.Store;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Shop;

/// <summary>The daily offers and the gems offer for what the player cannot pay, played against the real server.</summary>
public sealed class OfferPlayTests
{
    [Fact]
    public void Daily_offers_count_down_and_one_bought_retires_while_the_other_and_its_ribbon_stay()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        shop.Set(UserResourcesKey.Gems, 500);
        shop.Tap("ShopGold");
        shop.Tap("TabDaily");
        var cells = shop.Run(() => shop.Parts.Store.Offers.Cells.ToList());
        // Picks an offer that is not the starter and is of kind IAI, whose price the test expects
        // to come off the 500 gems. First throws if the day has no such offer.
        var gemsOffer = cells.First(c =>
            c.BundleItem.Id != StoreOffers.StarterOfferId && c.BundleItem.Kind == Game.Shop.Catalogue.ItemKind.IAI
        );
        var before = shop.Game.Reads("TimeLeft");
        // The clock moves 90 seconds, then 70 frames run so the label can catch up: 12:00:00 less
        // 1:30 leaves 11:58:30.
        shop.Advance(TimeSpan.FromSeconds(90));
        var after = shop.Game.Reads("TimeLeft");

        shop.ScrollTo("Buy_" + gemsOffer.BundleItem.Id);
        shop.Tap("Buy_" + gemsOffer.BundleItem.Id);
        shop.Tap("ConfirmBuy", 60);
        shop.Seconds(3);

        Assert.Equal(3, cells.Count);
        Assert.Equal(("0d 12h 00m 00s left", "0d 11h 58m 30s left"), (before, after));
        Assert.Equal(500 - gemsOffer.BundleItem.Price, shop.StoredAmount("Gems"));
        Assert.NotNull(shop.Stored["PurchasesInfo"]!["ItemsPurchased"]![gemsOffer.BundleItem.Id]);
        Assert.False(shop.Run(() => gemsOffer.IsOffered));
        // The button was scrolled into view and tapped before the purchase, so its refusal now
        // comes from the sale and not from its place in the list.
        Assert.False(shop.Finger.CanTap("Buy_" + gemsOffer.BundleItem.Id));
        // Of three cells, leaving out the starter and the one bought must leave exactly one, or
        // Single throws.
        var other = cells.Single(c => c != gemsOffer && c.BundleItem.Id != StoreOffers.StarterOfferId);
        shop.ScrollTo("Buy_" + other.BundleItem.Id);
        Assert.True(shop.Finger.CanTap("Buy_" + other.BundleItem.Id), shop.Finger.WhyNot("Buy_" + other.BundleItem.Id));
        Assert.True(shop.Run(() => shop.Parts.Store.Offers.DailyRibbon.ActiveInHierarchy));
    }

    [Fact]
    public void Offers_closed_with_the_shop_resume_from_their_end_and_an_offer_past_its_end_is_no_longer_for_sale()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        shop.Tap("ShopGold");
        shop.Tap("TabDaily");
        var daily = shop.Run(() =>
            shop.Parts.Store.Offers.Cells.First(c => c.BundleItem.Id != StoreOffers.StarterOfferId)
        );
        shop.Tap("Close", 40);

        // The hour passes while the shop is closed, so the remaining time has to come from the
        // offer's end, not from counting while it is shown. Another twelve hours below make
        // thirteen in all, one past the end.
        shop.Advance(TimeSpan.FromHours(1));
        shop.Tap("ShopGold");
        shop.Tap("TabDaily");
        var left = shop.Run(() => daily.Countdown.Remaining);
        shop.Tap("Close", 40);
        shop.Advance(TimeSpan.FromHours(12));
        shop.Tap("ShopGold");
        shop.Tap("TabDaily");

        // The world starts at noon UTC, so the day's offers end twelve hours on.
        Assert.InRange(left, TimeSpan.FromHours(10.9), TimeSpan.FromHours(11));
        Assert.False(shop.Run(() => daily.IsOffered));
        Assert.False(shop.Finger.CanTap("Buy_" + daily.BundleItem.Id));
        Assert.Equal(3, shop.Run(() => shop.Parts.Store.Offers.Cells.Count));
    }

    [Fact]
    public void Missing_coins_for_a_building_are_paid_in_gems_and_the_building_goes_up()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        // With 10,000 coins held and 50,000 missing, the building costs 60,000. The shortfall is
        // half of 100,000 coins, hence 5 gems.
        shop.Set(UserResourcesKey.Cash, 10_000);
        var gems = shop.StoredAmount("Gems");
        shop.Game.SwipeScreens(toLeft: true);
        shop.Tap("BuildButton", 60);

        var warnings = new List<string>();
        // Listens from just before the building is tapped, so warnings of the opening screens do
        // not count. The lock keeps the list whole if entries are written from more than one
        // thread.
        shop.Game.Host.Log.Written += e =>
        {
            if (e.Level >= Engine.LogLevel.Warning)
                lock (warnings)
                    warnings.Add(e.Tag + ": " + e.Message);
        };
        shop.Tap("Build0", 40);
        var offered = shop.Opened;
        var price = shop.Game.Reads("OfferPrice");
        shop.Tap("OfferPay", 90);

        // 50,000 coins short at 10 gems per 100,000 coins.
        Assert.Equal(FlowScreen.ContextualOffer, offered[^1]);
        Assert.Equal("5", price);
        Assert.Equal(gems - 5, shop.StoredAmount("Gems"));
        Assert.Empty(warnings);
        Assert.Single(shop.Stored["ActiveIsland"]!["Buildings"]!.AsArray(), b => b!.GetValue<int>() == 0);
        Assert.DoesNotContain(FlowScreen.ContextualOffer, shop.Opened);
    }

    [Fact]
    public void A_missing_power_up_card_is_offered_for_its_gems_price_and_an_offer_for_enough_gems_only_stays_off_the_flow()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        shop.Set(UserResourcesKey.Gems, 30);
        var offer = shop.Run(() => shop.Parts.Offer);
        // Both offers add to this list, so a final [40] shows that the refused one never paid as
        // well as that the second paid once.
        var paid = new List<int>();

        shop.Run(() =>
            offer.OpenCheckGems(
                40,
                UserResourcesKey.CPowerShot,
                enoughGemsOnly: true,
                new DisposableAction<int>(offer.Node, paid.Add)
            )
        );
        shop.Game.Frames(10);
        var refused = shop.Opened;
        shop.Set(UserResourcesKey.Gems, 100);
        // The fraction is dropped, not rounded: 40.9 shows and charges 40, where rounding would
        // give 41, and 100 gems become 60.
        shop.Run(() => offer.Open(40.9, UserResourcesKey.CPowerShot, new DisposableAction<int>(offer.Node, paid.Add)));
        shop.Game.Frames(30);
        var price = shop.Game.Reads("OfferPrice");
        // The wait stands apart because shop.Tap would run 30 frames after the first tap, giving
        // the server time to answer before the second.
        shop.Until(() => shop.Finger.CanTap("OfferPay"), "the pay button");
        // Two quick taps: the second meets the offer still waiting for the server.
        shop.Finger.Tap("OfferPay");
        shop.Finger.Tap("OfferPay");
        shop.Game.Frames(60);

        Assert.DoesNotContain(FlowScreen.ContextualOffer, refused);
        Assert.Equal("40", price);
        Assert.Equal([40], paid);
        Assert.Equal(60, shop.StoredAmount("Gems"));
    }
}
