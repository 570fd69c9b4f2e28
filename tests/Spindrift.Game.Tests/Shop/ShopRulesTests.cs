/*
 * Checks how catalogue ids become items, what buying them gives and takes, and whether the shipped
 * prices agree with each other. Some tests call the catalogue and price functions directly, while
 * others run the buy flow in a game and wait for its callbacks. The price tests walk the whole
 * configuration, derive a rate from the smallest packs and collect every mismatch before
 * asserting, so one failure lists all wrong entries. Catalogue reads that need the game go through
 * shop.Run.
 */
using System.Globalization;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Services;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Purchases;
using Spindrift.Game.Shop.Store;
using Spindrift.Game.Shop.TestStore;
using Spindrift.Game.Tests.Services;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Shop;

/// <summary>The catalogue's lookups and the buy flow's contents, read from the shipped configuration in a running game.</summary>
public sealed class ShopRulesTests
{
    /// <summary>
    /// Largest relative distance from the group's rate: 0.02 lets a pack expected to give 500,000
    /// give 490,000 to 510,000.
    /// </summary>
    private const double PackRateSlack = 0.02;
    /// <summary>
    /// Largest relative distance between an offer's full price and its items' worth, so 100 gems'
    /// worth may be marked from 95 to 105.
    /// </summary>
    private const double OfferWorthSlack = 0.05;

    [Fact]
    public void Catalogue_ids_resolve_to_their_items_and_contents()
    {
        using var world = new World();
        using var shop = new ShopGame(world);

        // A UR_ id carries its own content: the resource's name and then the amount. The amount is
        // cut from the ID, and the price is 0.
        var cash = shop.Run(() => ShopData.LoadItem("UR_Cash_500"));
        // Three ways to miss: a resource that does not exist, a known one in the wrong case, and
        // an id outside the catalogue. Each gives null, not an exception.
        var unknown = shop.Run(() =>
            new[] { "UR_Gold_5", "UR_cash_5", "no_such_item" }.Select(ShopData.LoadItem).ToList()
        );
        var card = shop.Run(() => ShopData.LoadItem("UR_CPowerShot_1"));
        // The result is the net change to the wallet, so the price comes in as a negative amount
        // beside what is gained: 100,000 coins for -10 gems.
        var coins = shop.Run(() => ShopController.GetResources(ShopData.LoadItem("vexhaven_g_coins_1")!));
        var pack = shop.Run(() => ShopData.LoadItem("vexhaven_gems_2"));
        var bundle = shop.Run(() => BundleItem.Load("vexhaven_offer_coins"));
        var bundleContents = shop.Run(() => ShopController.GetResources(bundle!.Value));

        Assert.Equal(
            ("UR_Cash", ItemKind.RESOURCE, 500d, UserResourcesKey.Cash, 0d),
            (cash!.ID, cash.Type, cash.Value, cash.ValueResource, cash.Price)
        );
        Assert.All(unknown, Assert.Null);
        Assert.Equal(
            (ItemKind.RESOURCE, 1d, UserResourcesKey.CPowerShot),
            (card!.Type, card.Value, card.ValueResource)
        );
        Assert.Equal(
            [KeyValuePair.Create(UserResourcesKey.Cash, 100_000d), KeyValuePair.Create(UserResourcesKey.Gems, -10d)],
            coins
        );
        Assert.Equal(
            (ItemKind.IAP, UserResourcesKey.Exp, 50, "store_banner_bonus"),
            (pack!.Type, pack.PriceResource, pack.BonusValue, pack.BannerText)
        );
        Assert.Equal(100d, bundle!.Value.FullPrice, 6);
        Assert.Equal(0, bundle.Value.Version);
        Assert.Equal(-60d, bundleContents[UserResourcesKey.Gems]);
        Assert.Equal(600_000d, bundleContents[UserResourcesKey.Cash]);
        // The long number at the end is cut off so that dated copies of an offer share one text,
        // while the short _1 is part of the id and stays.
        Assert.Equal("vexhaven_offer_coins", OfferTexts.KeyOf("vexhaven_offer_coins_20260601"));
        Assert.Equal("vexhaven_g_coins_1", OfferTexts.KeyOf("vexhaven_g_coins_1"));
    }

    [Fact]
    public void A_bundle_that_gives_gems_reports_the_gems_bought_beside_what_the_wallet_held()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        shop.Set(UserResourcesKey.Gems, 50);
        var recorder = new AnalyticsRecorder();
        shop.Run(() => shop.Game.Host.Slots.Set(new AnalyticsPlugin { island = () => null, analytics = recorder }));

        // Called for its side effect, the analytics report, so the result is dropped. The recorder
        // must be in its slot before this line.
        shop.Run(() => ShopController.GetResources(BundleItem.Load(StoreOffers.StarterOfferId)!.Value));

        var report = recorder.Last("PremiumBuy");
        // Bought and held gems stay apart: 600 and 50, not a sum of 650. Amounts are reported as
        // text.
        Assert.Equal(("600", "50", "500000"), (report["buy_amount"], report["walletGems"], report["walletCash"]));
    }

    /// <summary>
    /// The bonus is measured against the whole value, which already contains it: 200 of 1200 is
    /// 16.7, shown as 17, and 50 of 550 is 9.1, shown as 9. Against the value without the bonus
    /// these would be 20 and 10.
    /// </summary>
    [Theory]
    [InlineData(1200, 200, 17)]
    [InlineData(550, 50, 9)]
    [InlineData(100, 0, 0)]
    public void The_banner_shows_the_bonus_as_a_whole_percent(double value, int bonus, int percent) =>
        Assert.Equal(percent, ShopItemHUD.BonusPercent(value, bonus));

    [Fact]
    public void Each_pack_of_a_shop_group_buys_at_its_cheapest_packs_rate_and_its_badge_counts_only_what_it_adds()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        shop.Tap("ShopGold");

        var groups = shop.Run(() =>
            shop.Parts.Store.ItemGroups.Select(g => g.Cells.Select(c => c.Item).ToList()).ToList()
        );

        var wrong = new List<string>();
        // Packs are compared only with packs of the same group that give the same resource, have
        // the same type and are paid in the same currency, since a rate means nothing across
        // these.
        foreach (var kind in groups.SelectMany(g => g.GroupBy(i => (i.ValueResource, i.Type, i.PriceResource))))
        {
            var cheapest = kind.MinBy(i => i.Price)!;
            // Units per one of the price: 100,000 coins for 10 gems give 10,000, so a 50-gem pack
            // should hold about 500,000 before its bonus.
            var rate = cheapest.Value / cheapest.Price;
            // A bonus in the cheapest pack would raise the rate itself, and the other packs would
            // be judged against too high a measure.
            if (cheapest.BonusValue != 0)
                wrong.Add($"{cheapest.ID} sets the rate but has a bonus");
            foreach (var pack in kind)
            {
                // Value includes the bonus, so it is taken off before the pack is compared with
                // the plain rate.
                var withoutBonus = pack.Value - pack.BonusValue;
                // Store prices end in .99, so a pack may stray a little from the rate.
                if (Math.Abs(withoutBonus / (pack.Price * rate) - 1) > PackRateSlack)
                    wrong.Add(
                        $"{pack.ID}: {withoutBonus} without its bonus, {pack.Price * rate} at {cheapest.ID}'s rate"
                    );
            }
        }

        // Without this count, a shop that listed no groups would pass with nothing compared.
        Assert.Equal(3, groups.Count);
        Assert.Empty(wrong);
    }

    [Fact]
    public void Each_offers_crossed_out_full_price_is_what_its_items_cost_in_the_shop()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        shop.Tap("ShopGold");

        var (gemsPerUnit, dollarsPerGem) = shop.Run(ShopRates);
        var offers = shop.Run(() =>
            CatalogueDocument.Section("Bundles")!.Select(b => BundleItem.Load(b.Key)!.Value).ToList()
        );

        var wrong = new List<string>();
        foreach (var offer in offers)
        {
            // Turns the contents into one sum in gems. An item that is not a ShopItem, or a
            // resource with no known rate, throws here instead of counting as nothing.
            var gems = offer
                .Items.Select(id => shop.Run(() => ShopData.LoadItem(id)) as ShopItem)
                .Sum(item => item!.Value * gemsPerUnit[item.ValueResource]);
            // Offers of kind IAP are priced in dollars and the others in gems, so the sum is
            // converted before it is set against FullPrice.
            var worth = offer.Kind == ItemKind.IAP ? gems * dollarsPerGem : gems;
            if (Math.Abs(offer.FullPrice / worth - 1) > OfferWorthSlack)
                wrong.Add($"{offer.Id}: full price {offer.FullPrice:0.##}, its items cost {worth:0.##}");
        }

        // Shows that the section was really read, since an empty list of offers would leave
        // nothing wrong to report.
        Assert.Contains(offers, o => o.Id == StoreOffers.StarterOfferId);
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Gems per unit of each resource at the price of the shop's smallest pack of it (a power-up card at its own
    /// price), and dollars per gem at the smallest gems pack.
    /// </summary>
    private static (Dictionary<UserResourcesKey, double>, double) ShopRates()
    {
        // A gem is worth one gem, so gems inside an offer go through the same sum as other
        // resources.
        var gemsPerUnit = new Dictionary<UserResourcesKey, double> { [UserResourcesKey.Gems] = 1 };
        var dollarsPerGem = 0d;
        foreach (var (id, entry) in CatalogueDocument.Section("IAI")!)
        {
            if (id.StartsWith("UR_", StringComparison.Ordinal))
            {
                var card = (ShopItem)ShopData.LoadItem(id)!;
                // The price is taken from the catalogue entry, because an item built from a UR_ id
                // can have a Price of 0, as UR_Cash_500 does.
                gemsPerUnit[card.ValueResource] = entry!["price"]!.GetValue<double>() / card.Value;
            }
            else if (ShopData.LoadItem(id) is ShopItem { PriceResource: UserResourcesKey.Gems } pack)
            {
                var rate = pack.Price / pack.Value;
                // Keeps the dearest rate, whatever the order of entries. Bigger packs add a bonus
                // and so cost less per unit, which leaves the smallest pack's rate: 10 gems for
                // 100,000 coins is 0.0001.
                if (!gemsPerUnit.TryGetValue(pack.ValueResource, out var known) || rate > known)
                    gemsPerUnit[pack.ValueResource] = rate;
            }
        }
        // The same choice for real money: the highest dollars per gem wins, so $0.99 for 100 gems
        // gives 0.0099.
        foreach (var (id, _) in CatalogueDocument.Section("IAP")!)
            if (ShopData.LoadItem(id) is ShopItem { ValueResource: UserResourcesKey.Gems } gems)
                dollarsPerGem = Math.Max(dollarsPerGem, gems.Price / gems.Value);
        return (gemsPerUnit, dollarsPerGem);
    }

    /// <summary>
    /// Codes are matched with their case, so "usd" finds nothing, and two currencies may share a
    /// symbol. No match gives an empty text, not null. The AED symbol ends in a right-to-left mark,
    /// which is part of the expected text.
    /// </summary>
    [Theory]
    [InlineData("USD", "$")]
    [InlineData("MXN", "$")]
    [InlineData("usd", "")]
    [InlineData("EUR", "€")]
    [InlineData("XAU", "")]
    [InlineData("AED", "د.إ.\u200F")]
    public void Currency_codes_give_their_symbol_and_an_unknown_code_none(string code, string symbol) =>
        Assert.Equal(symbol, CurrencyCode.GetSymbol(code));

    [Fact]
    public void Store_full_prices_round_to_cents_halves_to_even()
    {
        // The full price is the sale price divided by what the discount leaves: 150 / 0.6 is 250
        // and 1.99 / 0.2 is 9.95. A discount of 0 returns the price itself.
        Assert.Equal(250m, TestStorePrices.FullPrice(150m, 0.4));
        Assert.Equal(9.95m, TestStorePrices.FullPrice(1.99m, 0.8));
        Assert.Equal(4.99m, TestStorePrices.FullPrice(4.99m, 0));
        // 2.505 goes to the even cent, 2.50. Rounding halves up would give 2.51.
        Assert.Equal(2.5, Spindrift.Game.Shop.Confirmation.StoreConfirmationHUDHandler.RoundedPrice(2.505), 6);
        Assert.Equal("1,234", 1234.4.ToString("#,0", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void An_unknown_bundle_or_an_empty_reward_calls_back_false_and_an_open_confirmation_closes()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var parts = shop.Run(() => shop.Parts);
        var answers = new List<bool>();
        var closed = 0;
        // A real bundle supplies contents the confirmation can show. Only its id is changed below,
        // so the failure comes at the purchase and not while the screen is set up.
        var bundle = shop.Run(() => BundleItem.Load("vexhaven_offer_raider")!.Value);
        shop.Run(() =>
            parts.Confirmation.ShowConfirmation(
                bundle with
                {
                    Id = "vexhaven_offer_gone",
                },
                () =>
                    parts.Controller.BuyProduct(
                        ItemKind.BUNDLE,
                        "vexhaven_offer_gone",
                        bought =>
                        {
                            answers.Add(bought);
                            // The caller closes the confirmation after a refusal. Abandon runs the
                            // close callback, which is why closed ends at 1.
                            if (!bought)
                                parts.Confirmation.Abandon();
                        }
                    ),
                () => closed++
            )
        );
        shop.Tap("ConfirmBuy", 30);
        // No frames are run before the answers are compared, so this refusal has to arrive within
        // the call.
        shop.Run(() => parts.Controller.BuyProduct(ItemKind.RESOURCE, "UR_Cash_5", answers.Add));

        Assert.Equal([false, false], answers);
        Assert.Equal(1, closed);
        Assert.False(shop.Run(() => parts.Confirmation.IsOpen));
        // The purchase must also let go of the back button when it fails, or the player would be
        // stuck without it.
        Assert.False(shop.Run(() => shop.Game.InMain<Spindrift.Game.App.InteractionManager>().BlockBackButton));
    }

    [Fact]
    public void A_reward_pack_is_granted_with_one_effect_per_shown_slot_and_the_mixer_returns_to_where_it_was()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var parts = shop.Run(() => shop.Parts);
        // Kept to compare at the end, because the mixer may change its snapshot while the effects
        // play.
        var before = shop.Run(() => SoundManager.instance?.currentSnapshot);
        var grants = new List<int>();
        var granted = false;
        var spins = shop.StoredAmount("Spins");
        shop.Run(() => parts.Confirmation.Granting += grants.Add);

        shop.Run(() =>
            parts.Controller.BuyProduct(
                ItemKind.REWARD,
                "reward_league_top",
                ok =>
                {
                    granted = ok;
                    // Shows the effects only once the purchase has answered. The reward's three
                    // items take slots 0, 1 and 2.
                    parts.Confirmation.SetupToShowFX(RewardItem.Load("reward_league_top")!.Value, null);
                }
            )
        );
        shop.Until(() => granted, "the reward");
        // Two looks at the same confirmation: after 1.6 seconds it must still be open, and after
        // 2.5 more it must have closed itself.
        shop.Seconds(1.6);
        var during = shop.Opened;
        shop.Seconds(2.5);

        Assert.Equal([0, 1, 2], grants);
        Assert.Contains(Spindrift.Game.App.FlowScreen.StoreConfirmation, during);
        Assert.DoesNotContain(Spindrift.Game.App.FlowScreen.StoreConfirmation, shop.Opened);
        Assert.Equal(spins + 100, shop.StoredAmount("Spins"));
        Assert.Equal(before, shop.Run(() => SoundManager.instance?.currentSnapshot));

        // A pack longer than the view's slots shows and grants what fits, and nothing runs past the slots.
        grants.Clear();
        shop.Run(() =>
            parts.Confirmation.SetupToShowFX(
                new RewardItem(
                    "reward_daily_small",
                    ["UR_Cash_1", "UR_Cash_2", "UR_Cash_3", "UR_Cash_4", "UR_Spins_5", "UR_Gems_6"]
                ),
                null
            )
        );
        shop.Seconds(4);
        Assert.Equal([0, 1, 2, 3], grants);
        Assert.Empty(shop.Errors);
    }

    [Fact]
    public void A_tiered_pack_sells_its_tiers_in_turn_and_stays_on_the_last()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        shop.Set(UserResourcesKey.Gems, 500);
        var spins = shop.StoredAmount("Spins");
        var controller = shop.Run(() => shop.Parts.Controller);
        var answers = new List<bool>();
        var offered = new List<string?>();

        // Three purchases of a pack with two tiers, so the last one shows what happens when there
        // is no further tier.
        for (var purchase = 0; purchase < 3; purchase++)
        {
            // BuyTier may answer some frames later. Waiting for the list to grow past this count
            // keeps the next round from asking for the tier too early.
            var count = answers.Count;
            // Asked before buying, so offered holds the tier about to be sold and not the one that
            // follows it.
            shop.Run(() => controller.GetCurrentTierItem("vexhaven_tiered_gems", offered.Add));
            shop.Run(() => controller.BuyTier("vexhaven_tiered_gems", answers.Add));
            shop.Until(() => answers.Count > count, "the tier");
            shop.Game.Frames(20);
        }

        var record = shop.Stored["PurchasesInfo"]!["ItemsPurchased"]!["vexhaven_tiered_gems"]!;
        Assert.Equal(["vexhaven_g_spins_1", "vexhaven_g_spins_2", "vexhaven_g_spins_2"], offered);
        Assert.Equal([true, true, true], answers);
        // Index 1 is the second tier counted from zero, where the pack stays. The amount 2 matches
        // the two purchases of that tier, not all three, and 60 is its price.
        Assert.Equal(
            (1, 2, 60d),
            (
                record["CurrentIndex"]!.GetValue<int>(),
                record["AmountPurchased"]!.GetValue<int>(),
                record["PurchaseValue"]!.GetValue<double>()
            )
        );
        // One purchase at 20 gems and two at 60 leave 360 of the 500, and the spins grow by 25 and
        // twice 100, so the repeated tier is charged and granted in full.
        Assert.Equal(500 - 20 - 60 - 60, shop.StoredAmount("Gems"));
        Assert.Equal(spins + 25 + 100 + 100, shop.StoredAmount("Spins"));
    }
}
