using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Features;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Shop.Confirmation;
using Spindrift.Game.Shop.Daily;
using Spindrift.Game.Shop.Offers;
using Spindrift.Game.Shop.Promotions;
using Spindrift.Game.Shop.Purchases;
using Spindrift.Game.Shop.Store;
using Spindrift.Game.Shop.TestStore;

namespace Spindrift.Game.Shop;

/// <summary>The shop plugs in here: its buy flow, screens and offers, the top bar's coin and gem buttons, and its parts.</summary>
public static class ShopFeature
{
    /// <summary>The menu's notification flag of the shop.</summary>
    public const int ShopFlag = 4;

    /// <summary>The menu's badge flag of a daily reward waiting.</summary>
    public const int DailyFlag = 6;

    public static ShopParts Build(FeatureContext c)
    {
        var top = c.Shell.Top.Handler;
        var testStore = TestStoreScreens.Build(c.Hud);
        var controller = new ShopController
        {
            Wallet = c.Wallet,
            User = c.User,
            Store = testStore,
            RefillWheel = c.Wheel.model.FillRouletteSliceChances,
            RefreshCounters = top.UpdateMainTexts,
        };
        c.Hud.Add(new Node("ShopController").With(controller));
        var confirmation = ConfirmationScreens.Build(c.Hud, c.Wallet, () => c.HudManager.interactionManager);
        StoreHUDHandler? store = null;
        var services = new ShopServices
        {
            Controller = controller,
            Confirmation = confirmation,
            Wallet = c.Wallet,
            OpenOutOfGems = onClose => store?.OpenOutOfGems(onClose),
        };
        store = StoreScreens.Build(
            c.Hud,
            services,
            c.ScreenRegistry,
            top.UpdateMainTexts,
            () => c.Navigation.ResetLateralMenus(true)
        );
        confirmation.KeeperShown += store.EnableSpine;
        var offer = OfferScreens.Build(c.Hud, c.Wallet, services.OpenOutOfGems);
        ContextualPopupController? urgency = null;
        var popupScreen = ContextualPopupScreens.Build(
            c.Hud,
            p => urgency?.CheckIfUrgent(p) == true,
            top.UpdateMainTexts
        );
        var popups = new ContextualPopupController { Shop = services, Screen = popupScreen };
        urgency = popups;
        c.Hud.Add(new Node("ContextualPopupController").With(popups));
        Register(c, store);
        // The shop keeps its place among the menu's flags and never raises it: nothing in it waits for the player.
        c.Shell.Menu.AddFlag(ShopFlag, () => false);
        var (daily, calendar) = BuildDaily(c, confirmation, store);
        top.OpenShopGold += store.OpenItems;
        top.OpenShopGems += store.OpenGems;
        var parts = new ShopParts
        {
            Controller = controller,
            Confirmation = confirmation,
            Offer = offer,
            Store = store,
            TestStore = testStore,
            Popups = popups,
            Daily = daily,
            Calendar = calendar,
        };
        c.Parts.Add(parts);
        c.Parts.Add(offer);
        c.Parts.Add(popups);
        c.Parts.Add(daily);
        return parts;
    }

    /// <summary>
    /// The daily calendar heads the daily tab and is built afresh each time the tab shows; the side menu's entry
    /// opens the shop on it and carries the badge of a claim waiting.
    /// </summary>
    private static (DailyController, DailyRewardHUDHandler) BuildDaily(
        FeatureContext c,
        StoreConfirmationHUDHandler confirmation,
        StoreHUDHandler store
    )
    {
        var top = c.Shell.Top.Handler;
        var daily = new DailyController
        {
            User = c.User,
            Wallet = c.Wallet,
            Confirmation = confirmation,
            Menu = c.Shell.Menu,
            SetSpins = spins => c.Wheel.model.SetSpinsLeft(spins),
            RefreshCounters = () =>
            {
                top.UpdateMainTexts();
                c.Wheel.view.UpdateSpinsValueHUD(false);
            },
        };
        var tab = store.Contents[StoreTab.Daily];
        var calendar = DailyScreens.Build(
            tab,
            daily,
            () => tab.Position = new System.Numerics.Vector3(tab.Position.X, 0, 0)
        );
        store.TabShown += shown =>
        {
            if (shown == StoreTab.Daily)
                calendar.StartDailyRewards(isForced: true);
        };
        c.Menu.Add(
            new MenuEntry(
                "MenuDaily",
                DailyTexts.MenuEntry,
                () =>
                {
                    c.Navigation.CloseMainOptionsMenu();
                    store.OpenOnReward();
                },
                DailyFlag
            )
        );
        c.Shell.Menu.AddFlag(DailyFlag, () => daily.CanNotify);
        return (daily, calendar);
    }

    /// <summary>Each tab and the out-of-gems panel open by name, as the out-of-spins offer opens the Items tab.</summary>
    private static void Register(FeatureContext c, StoreHUDHandler store)
    {
        foreach (var tab in (StoreTab[])[StoreTab.Daily, StoreTab.Items, StoreTab.Gems])
            c.ScreenRegistry.Register(
                new RegisteredScreen
                {
                    Flow = StoreHUDHandler.ScreenOf(tab),
                    Open = onClosed => store.OpenWith(tab, onClosed),
                    Close = store.Close,
                    IsOpen = () => store.IsOpen && store.currentTab == tab,
                }
            );
        c.ScreenRegistry.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.OutOfGems,
                Open = store.OpenOutOfGems,
                Close = store.Close,
                IsOpen = () => store.IsOpen && store.OutOfGemsShown,
            }
        );
    }
}
