/*
 * Plays the shop as a player does: opening it from the top bar, changing tabs, buying with gems or
 * through the test store, and linking an account. Taps go through ShopGame, which waits until a
 * button can be tapped and then runs frames for the screen to follow. The tests copy the flow's
 * open screens at each step and compare them afterwards, since closing and granting take place
 * over later frames. Purchases are checked in the player's stored data, and where it matters also
 * in the game's wallet or the recorded attribution events.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Services;
using Spindrift.Game.Tests.Services;
using Spindrift.Game.Tests.Social;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Shop;

/// <summary>The shop played through the top bar's buttons against the real server.</summary>
public sealed class ShopPlayTests
{
    /// <summary>
    /// Screens of which just one may be open while the shop is up. Single with this list fails both
    /// when a change of tab leaves the old screen behind and when it opens none.
    /// </summary>
    private static readonly FlowScreen[] StoreScreens =
    [
        FlowScreen.StoreDaily,
        FlowScreen.StoreItems,
        FlowScreen.StoreGems,
        FlowScreen.OutOfGems,
    ];

    [Fact]
    public void Every_tab_and_the_out_of_gems_panel_hold_one_store_screen_and_closing_leaves_a_wheel_that_spins()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        // With no gems, the tap on a gem-priced item below has to lead to the out-of-gems panel
        // instead of a confirmation.
        shop.Set(UserResourcesKey.Gems, 0);

        shop.Tap("ShopGold");
        var onItems = shop.Opened;
        shop.Tap("TabGems");
        var onGems = shop.Opened;
        shop.Tap("TabDaily");
        var onDaily = shop.Opened;
        shop.Tap("TabItems");
        shop.Tap("Buy_vexhaven_g_coins_3");
        var outOfGems = shop.Opened;
        // Back from the panel lands on the gems tab, although the panel was opened from the items
        // tab.
        shop.Finger.Press(Key.Escape);
        shop.Game.Frames(30);
        var afterBack = shop.Opened;
        shop.Tap("Close", 40);

        Assert.Equal(FlowScreen.StoreItems, onItems[^1]);
        Assert.Equal(FlowScreen.StoreGems, onGems[^1]);
        Assert.Equal(FlowScreen.StoreDaily, onDaily[^1]);
        Assert.Equal(FlowScreen.OutOfGems, outOfGems[^1]);
        Assert.Equal(FlowScreen.StoreGems, afterBack[^1]);
        Assert.All(
            [onItems, onGems, onDaily, outOfGems, afterBack],
            opened => Assert.Single(opened, StoreScreens.Contains)
        );
        Assert.DoesNotContain(shop.Opened, StoreScreens.Contains);
        Assert.False(shop.Run(() => shop.Parts.Store.IsOpen));
        Assert.True(shop.Finger.CanTap("Spin"), shop.Finger.WhyNot("Spin"));
        Assert.Empty(shop.Errors);
    }

    [Fact]
    public void A_gem_item_is_confirmed_granted_with_its_effects_and_the_confirmation_closes_itself_once()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var cash = shop.StoredAmount("Cash");
        var gems = shop.StoredAmount("Gems");
        var grants = new List<int>();
        // Granting passes the index of the slot whose effect runs. A single item fills slot 0
        // alone, so the list must end as [0].
        shop.Run(() => shop.Parts.Confirmation.Granting += grants.Add);

        shop.Tap("ShopGold");
        shop.Tap("Buy_vexhaven_g_coins_1");
        var confirming = shop.Opened;
        shop.Tap("ConfirmBuy", 60);
        var granting = shop.Opened;
        // Three seconds are 180 frames with no tap in them, so the confirmation has to close by
        // itself.
        shop.Seconds(3);

        Assert.Single(confirming, s => s == FlowScreen.StoreConfirmation);
        Assert.Single(granting, s => s == FlowScreen.StoreConfirmation);
        Assert.DoesNotContain(FlowScreen.StoreConfirmation, shop.Opened);
        Assert.Equal((cash + 100_000, gems - 10), (shop.StoredAmount("Cash"), shop.StoredAmount("Gems")));
        Assert.Equal([0], grants);
        Assert.True(shop.Run(() => shop.Parts.Store.IsOpen), "the shop closed under the confirmation");
        // The stored amount was checked above. This reads the running game's own wallet, which
        // must agree without a restart.
        Assert.Equal(
            gems - 10,
            shop.Run(() => Spindrift.Game.Data.Wallet.InventoryManager.instance!.Resources![UserResourcesKey.Gems])
        );
    }

    [Fact]
    public void A_store_pack_goes_through_the_test_store_cancel_buys_nothing_and_confirm_grants_it_with_one_confirmation()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var gems = shop.StoredAmount("Gems");
        var attribution = new AttributionRecorder();
        // Swapped in before the first purchase, so the events of the cancelled try are recorded
        // too and the Single checks below cover both tries.
        shop.Run(() => AnalyticsPlugin.instance!.attribution = attribution);
        shop.Tap("ShopGems");

        shop.Tap("Buy_vexhaven_gems_1");
        var sheet = shop.Game.Reads("StorePrice");
        shop.Tap("StoreCancel", 40);
        var afterCancel = shop.StoredAmount("Gems");
        shop.Tap("Buy_vexhaven_gems_1");
        shop.Tap("StoreConfirm", 60);
        var granting = shop.Opened;
        shop.Seconds(4);

        Assert.Equal("$0.99", sheet);
        Assert.Equal(gems, afterCancel);
        Assert.Equal(gems + 100, shop.StoredAmount("Gems"));
        Assert.Single(granting, s => s == FlowScreen.StoreConfirmation);
        Assert.DoesNotContain(FlowScreen.StoreConfirmation, shop.Opened);
        // The amount is 1 after two visits to the test store, so the cancelled one left no trace
        // in the record.
        var record = shop.Stored["PurchasesInfo"]!["ItemsPurchased"]!["vexhaven_gems_1"]!;
        Assert.Equal(1, record["AmountPurchased"]!.GetValue<int>());
        Assert.Equal(1, shop.Stored["Analytics"]!["PurchasesTotal"]!.GetValue<double>());
        var revenue = attribution.Events.Single(e => e.Name == "af_purchase").Values;
        Assert.Equal(
            ("USD", "0.99", "vexhaven_gems_1", "IAP", "100"),
            (
                revenue["af_currency"],
                revenue["af_revenue"],
                revenue["af_content_id"],
                revenue["af_content_type"],
                revenue["af_quantity"]
            )
        );
        Assert.Single(attribution.Events, e => e.Name == "Purchase1");
        var names = attribution.Events.Select(e => e.Name).ToList();
        // IndexOf gives -1 for a missing name. The range check then fails if the success event is
        // absent, and also if Premium_Buy is, as its upper bound becomes -2. Passing it proves the
        // order and makes the index usable on the next line.
        var success = names.IndexOf("SuccessPurchase_vexhaven_gems_1");
        Assert.InRange(success, 0, names.IndexOf("Premium_Buy") - 1);
        Assert.True(attribution.Events[success].Values.ContainsKey("Gems"), "the wallet's gems are not reported");
    }

    [Fact]
    public void The_daily_tabs_link_card_links_a_gull_account_then_runs_the_shops_close_callbacks_once_and_is_gone()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var spins = shop.StoredAmount("Spins");
        var closed = 0;
        shop.Run(() => shop.Parts.Store.OpenWith(Game.Shop.Store.StoreTab.Daily, () => closed++));

        // The offers arrive after the tab shows and push the card down.
        shop.Until(() => shop.Run(() => shop.Parts.Store.Offers.Cells.Count > 0), "the offers");
        shop.Game.Frames(10);
        shop.ScrollTo("StoreLinkButton");
        shop.Tap("StoreLinkButton");
        // Taken before signing in: the shop must already be gone from the flow when the link
        // screen is open.
        var linking = shop.Opened;
        SignInDialog.Answer(shop.Game, "shop-gull", "tide-pool-31");
        shop.Tap("LinkCollect", 40);

        Assert.DoesNotContain(linking, StoreScreens.Contains);
        Assert.Contains(FlowScreen.FacebookAssociate, linking);
        Assert.Equal(1, closed);
        Assert.False(shop.Run(() => shop.Parts.Store.IsOpen));
        Assert.Equal(spins + 50, shop.StoredAmount("Spins"));
        // Opened again, because the card's visibility has to be judged on a shop shown after the
        // account was linked.
        shop.Run(() => shop.Parts.Store.Open());
        shop.Game.Frames(30);
        Assert.False(shop.Run(() => shop.Parts.Store.LinkOffer.ActiveSelf), "a linked player was offered the link");
        Assert.Empty(shop.Errors);
    }

    [Fact]
    public void A_change_of_tab_taps_and_a_tap_on_the_tab_already_open_is_silent()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        // True while the tap sound still has a live voice. The entry may outlast its voice, so a
        // destroyed node counts as silence.
        bool Tapping() =>
            shop.Run(() =>
                SoundManager.instance!.activeSFX.TryGetValue(PressMotion.TapSound, out var voice)
                && !voice.Node.IsDestroyed
            );
        // Three seconds let the sound of this tap end, or it would be taken for the sound of the
        // tab. The same wait follows the first tab tap.
        shop.Tap("ShopGold", 180);

        // Goes to the finger directly, because shop.Tap would run 30 more frames, in which the
        // sound could end before it is looked for.
        shop.Finger.Tap("TabGems");
        var changed = Tapping();
        shop.Game.Frames(180);
        shop.Finger.Tap("TabGems");
        var again = Tapping();

        Assert.Equal((true, false), (changed, again));
    }
}
