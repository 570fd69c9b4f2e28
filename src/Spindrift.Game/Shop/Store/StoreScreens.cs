/*
 * Assembles the shop's node tree and returns the StoreHUDHandler that runs it. Build works in a
 * fixed order: the frame and tabs, a scrolling list per tab, the groups and offers that go into
 * those lists, then the handler, and last the click wiring, which needs the handler to exist. List
 * and Column return loose nodes for their caller to attach, while the other private helpers attach
 * their piece to the parent they are given. No cell is made here: the item groups and StoreOffers
 * get factories that make cells when they are filled.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Shop.Catalogue;

namespace Spindrift.Game.Shop.Store;

/// <summary>
/// Builds the shop: the wooden frame with its ribbon, the keeper peeking over it, the three tabs, a scrolling list
/// per tab, the out-of-gems panel and the loading panel. Which groups go where is set here: coins and spins on
/// Items, gems on Gems, the starter pack and daily offers on Daily.
/// </summary>
public static class StoreScreens
{
    private const float Width = 660;
    private const float Height = 940;
    /// <summary>
    /// Height kept free above each list, so that the tab buttons anchored to the top of the same
    /// panel stay uncovered.
    /// </summary>
    private const float ListTop = 96;
    /// <summary>
    /// The lists are 12 wider than the cells and columns inside them, so the view's mask has a
    /// little room beside a cell.
    /// </summary>
    private const float ListWidth = StoreCells.Width + 12;

    /// <summary>
    /// Adds the popup to the hud straight away, but neither opens it nor asks for any offers; the
    /// Daily tab stays empty of cells until LoadOffers runs on the handler's Offers. The two
    /// callbacks are only passed on to the handler.
    /// </summary>
    public static StoreHUDHandler Build(
        Node hud,
        ShopServices shop,
        App.ScreenRegistry screens,
        Action refreshCounters,
        Action closeSideMenus
    )
    {
        var parts = PopupFrame.Build("Store", null, "store_title", Width, Height, snapshot: Snapshots.ShopScreen);
        hud.Add(parts);
        var keeper = Keeper(parts.Window);
        var main = new Node("MainPanel");
        parts.Content.Add(main);
        main.Stretch();
        var tabs = new Dictionary<StoreTab, TabWidget>
        {
            [StoreTab.Daily] = Kit.Tab("TabDaily", "store_tab_daily", false),
            [StoreTab.Items] = Kit.Tab("TabItems", "store_tab_items", false),
            [StoreTab.Gems] = Kit.Tab("TabGems", "store_tab_gems", false),
        };
        // Three tabs spaced 160 apart, starting at -160, land at -160, 0 and 160, centred on the
        // panel. The order is that of the dictionary entries above, so a fourth tab needs a new
        // start as well as a new entry.
        var x = -160f;
        foreach (var tab in tabs.Values)
        {
            main.Add(tab.Node);
            Layout.Anchor(tab.Node, Edge.Top, 6, 0);
            // Replaces x alone; the y left by the anchoring just before must survive, so the two
            // steps cannot be swapped.
            tab.Node.Position = new Vector3(x, tab.Node.Position.Y, 0);
            x += 160;
        }
        var groups = new Dictionary<StoreTab, Node>();
        var contents = new Dictionary<StoreTab, Node>();
        foreach (var tab in tabs.Keys)
        {
            var (view, content) = List("List" + tab);
            main.Add(view);
            view.Stretch(0, 0, 0, ListTop);
            groups[tab] = view;
            contents[tab] = content;
        }
        var itemGroups = new List<ShopItemGroupHUD>();
        // Adds a ribbon and an empty column to a tab's list and records the group for the handler.
        // It reads contents, so the lists must exist before the first call, and the order of the
        // calls is the order down the tab: coins come above spins.
        ShopItemGroupHUD Group(StoreTab tab, string key, string ribbonKey)
        {
            var ribbon = Kit.Ribbon("Ribbon" + key, ribbonKey);
            var holder = Column("Group" + key);
            contents[tab].Add(ribbon.Node, holder);
            var group = new ShopItemGroupHUD
            {
                KeyGroup = key,
                Content = holder,
                MakeCell = item => StoreCells.Item(item, shop, null),
            };
            itemGroups.Add(group);
            return group;
        }
        Group(StoreTab.Items, "Coins", "store_section_coins");
        Group(StoreTab.Items, "Spins", "store_section_spins");
        Group(StoreTab.Gems, "Gems", "store_section_gems");
        var offers = Offers(contents[StoreTab.Daily], shop);
        // Runs after Offers because both append to the same Daily list; swapping them would put
        // the link card above the offers.
        var link = LinkOffer(contents[StoreTab.Daily]);
        var outOfGems = OutOfGems(parts.Content);
        var loading = Loading(parts.Window);
        var store = new StoreHUDHandler
        {
            Popup = parts.Popup,
            Tabs = tabs,
            Groups = groups,
            Contents = contents,
            MainPanel = main,
            OutOfGemsPanel = outOfGems.Panel,
            Loading = loading,
            Keeper = keeper,
            ItemGroups = itemGroups,
            Offers = offers,
            RefreshCounters = refreshCounters,
            CloseSideMenus = closeSideMenus,
            LinkOffer = link.Card,
            Screens = screens,
        };
        parts.Root.AddComponent(store);
        tabs[StoreTab.Daily].Button.Clicked += store.ChangeToDaily;
        tabs[StoreTab.Items].Button.Clicked += store.ChangeToItems;
        tabs[StoreTab.Gems].Button.Clicked += store.ChangeToGems;
        // The frame's close button is the shop's own: from the out-of-gems panel it goes back to the gems.
        parts.Close!.Button.Clicked -= parts.Popup.Close;
        parts.Close.OnClick(store.Close);
        outOfGems.Button.OnClick(store.CloseOutOfGems);
        link.Button.OnClick(store.OpenAssociate);
        // The panel shows only if the shop is open when granting begins; a grant started with the
        // shop closed leaves it hidden. The signal that granting has ended hides it whether or not
        // the shop is open.
        shop.Controller.Granting += on => loading.SetActive(on && store.IsOpen);
        return store;
    }

    /// <summary>
    /// Lays out the Daily tab's two sections and the "no offers" words. All five nodes go into the
    /// list together, in the order they appear; StoreOffers later switches them on and off, so a
    /// hidden section needs no rebuilding.
    /// </summary>
    private static StoreOffers Offers(Node daily, ShopServices shop)
    {
        var starterRibbon = Kit.Ribbon("RibbonStarter", "store_starter_pack");
        var starter = Column("StarterOffers");
        var dailyRibbon = Kit.Ribbon("RibbonDaily", "store_daily_offers");
        var dailyOffers = Column("DailyOffers");
        var none = Kit.Label("NoOffers", TextPreset.Body.Sized(26), "store_no_offers");
        none.Node.SizeDelta = new Vector2(StoreCells.Width, 80);
        daily.Add(starterRibbon.Node, starter, dailyRibbon.Node, dailyOffers, none.Node);
        var offers = new StoreOffers
        {
            Controller = shop.Controller,
            StarterParent = starter,
            DailyParent = dailyOffers,
            StarterRibbon = starterRibbon.Node,
            DailyRibbon = dailyRibbon.Node,
            NoOffers = none.Node,
            MakeCell = bundle => StoreCells.Bundle(bundle, shop),
        };
        // With no cells yet, this hides both ribbons and both columns and shows the "no offers"
        // words, so the tab is in a proper state before the first answer arrives.
        offers.CheckRibbons();
        return offers;
    }

    /// <summary>The card at the foot of the Daily tab that offers the account link and its reward.</summary>
    private static (Node Card, ButtonWidget Button) LinkOffer(Node daily)
    {
        var card = Kit.Card("StoreLink", StoreCells.Width, 130);
        var icon = Kit.Icon("StoreLinkIcon", "person", 80);
        var words = Kit.Label("StoreLinkText", TextPreset.Body.Sized(22).Wrapping(), "store_link_body");
        var button = Kit.Button("StoreLinkButton", ButtonColour.Blue, "store_link_button");
        card.Node.Add(icon, words, button);
        // Pins the icon to the middle of the card's left edge. Its centre at 70 and size of 80
        // make it span 30 to 110, which clears the words starting at 130.
        icon.Node.AnchorMin = icon.Node.AnchorMax = new Vector2(0, 0.5f);
        icon.Node.Position = new Vector3(70, 0, 0);
        words.Node.SizeDelta = new Vector2(250, 110);
        Layout.Anchor(words.Node, Edge.Left, 130);
        Layout.Anchor(button.Node, Edge.Right, 24);
        daily.Add(card.Node);
        // Starts hidden; the card goes to the handler as LinkOffer, and nothing in this class
        // shows it again.
        card.Node.SetActive(false);
        return (card.Node, button);
    }

    /// <summary>
    /// Makes a masked view and the taller content that scrolls within it. The caller adds groups to
    /// the content but stretches and switches the view.
    /// </summary>
    private static (Node View, Node Content) List(string name)
    {
        var content = new Node(name + "Content") { SizeDelta = new Vector2(ListWidth, 10) }.With(
            new LayoutGroup
            {
                Spacing = 14,
                FitContent = true,
                Padding = new Vector4(0, 20, 0, 10),
            }
        );
        // The list's top edge sits on the view's top edge; scrolling moves it up from there.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        // The image is fully transparent yet a hit target, so presses between the cells still
        // reach the list. The mask clips content that scrolls past the view's edges.
        var view = new Node(name)
            .With(new Image { Color = Color.White.WithAlpha(0), HitTarget = true })
            .With(new Mask())
            .With(new ScrollView { Content = content })
            .With(new Views.ListGrip());
        view.Add(content);
        return (view, content);
    }

    /// <summary>
    /// A column for cells. Its height of 10 is just a start, since FitContent sizes it to the cells
    /// it holds.
    /// </summary>
    private static Node Column(string name) =>
        new Node(name) { SizeDelta = new Vector2(StoreCells.Width, 10) }.With(
            new LayoutGroup { Spacing = 12, FitContent = true }
        );

    /// <summary>
    /// Builds the owl and the prop beside it, and hands both to the ShopKeeper component. The
    /// prop's picture takes no presses.
    /// </summary>
    private static ShopKeeper Keeper(Node window)
    {
        var root = new Node("ShopKeeper") { SizeDelta = new Vector2(110, 110) };
        var body = Kit.Picture("Owl", "characters/owl", 0.62f);
        var prop = new Image("icons/gem") { HitTarget = false };
        var propNode = new Node("Prop").With(prop);
        root.Add(body, propNode);
        body.Node.AnchorMin = body.Node.AnchorMax = new Vector2(0.5f, 0);
        propNode.AnchorMin = propNode.AnchorMax = new Vector2(1, 0.3f);
        propNode.Position = new Vector3(8, 0, 0);
        window.Add(root);
        root.AnchorMin = root.AnchorMax = new Vector2(0, 1);
        // With the pivot at the bottom centre, the position below sets where the feet stand: 78 in
        // from the window's left edge and 6 below its top. The 110 wide box then spans 23 to 133.
        root.Pivot = new Vector2(0.5f, 0);
        // It stands on the frame's top edge, left of the ribbon.
        root.Position = new Vector3(78, -6, 0);
        var keeper = new ShopKeeper { Body = body.Node, Prop = prop };
        root.AddComponent(keeper);
        return keeper;
    }

    /// <summary>
    /// Fills the same content area as the main panel and starts hidden, so the handler can show it
    /// in the tabs' place. The button is returned unwired because the handler does not exist yet.
    /// </summary>
    private static (Node Panel, ButtonWidget Button) OutOfGems(Node content)
    {
        var panel = new Node("OutOfGems");
        var card = Kit.Card("OutOfGemsCard", 540, 560);
        var gems = Kit.Icon("OutOfGemsIcon", "gem", 150);
        var title = Kit.Label(
            "OutOfGemsTitle",
            TextPreset.Heading.Sized(34).Aligned(Engine.Text.HorizontalAlign.Center),
            "store_outOfGems_title"
        );
        var body = Kit.Label("OutOfGemsBody", TextPreset.Body.Sized(26).Wrapping(), "store_outOfGems_body");
        var button = Kit.Button("OutOfGemsGetGems", ButtonColour.Green, "store_outOfGems_button", wide: true);
        card.Node.Add(gems, title, body, button);
        // Offsets from the card's top stack the parts without overlap: icon 40 to 190, title 220
        // to 270, body 280 to 420. The button hangs from the bottom edge instead.
        Layout.Anchor(gems.Node, Edge.Top, 40);
        title.Node.SizeDelta = new Vector2(480, 50);
        Layout.Anchor(title.Node, Edge.Top, 220);
        body.Node.SizeDelta = new Vector2(460, 140);
        Layout.Anchor(body.Node, Edge.Top, 280);
        Layout.Anchor(button.Node, Edge.Bottom, 30);
        panel.Add(card);
        content.Add(panel);
        panel.Stretch();
        panel.SetActive(false);
        return (panel, button);
    }

    /// <summary>
    /// A dim fill that catches pointers, so nothing beneath it can be pressed while a grant runs.
    /// It goes on the window rather than the content, to cover the whole frame.
    /// </summary>
    private static Node Loading(Node window)
    {
        var loading = Kit.Fill("StoreLoading", Palette.Dim, catchesPointers: true).Node;
        var words = Kit.Label("StoreLoadingText", TextPreset.Banner, "store_loading");
        loading.Add(words);
        words.Node.SizeDelta = new Vector2(500, 60);
        window.Add(loading);
        loading.Stretch();
        loading.SetActive(false);
        return loading;
    }
}
