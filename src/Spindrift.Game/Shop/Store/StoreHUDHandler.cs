using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Shop.Store;

/// <summary>
/// The shop: a full popup with the Daily, Items and Gems tabs, each a scrolling list, the keeper who greets the
/// player and changes pose with the tab, the out-of-gems panel that others open when the player cannot pay, a
/// loading panel while a store purchase is granted, and a stack of callbacks run when the shop closes. The flow
/// holds exactly one store screen while it is open (the tab's, or OutOfGems), and none once it has closed.
/// </summary>
public sealed partial class StoreHUDHandler : MVCElement
{
    private const string HappySound = "Play_Owl_Happy";
    private static readonly FlowScreen[] StoreScreens =
    [
        FlowScreen.StoreDaily,
        FlowScreen.StoreItems,
        FlowScreen.StoreGems,
        FlowScreen.OutOfGems,
    ];

    private readonly Stack<Action> m_onClose = new();
    private IPopupServices? _services;

    public required Popup Popup { get; init; }

    public required IReadOnlyDictionary<StoreTab, TabWidget> Tabs { get; init; }

    public required IReadOnlyDictionary<StoreTab, Node> Groups { get; init; }

    public required IReadOnlyDictionary<StoreTab, Node> Contents { get; init; }

    public required Node MainPanel { get; init; }

    public required Node OutOfGemsPanel { get; init; }

    public required Node Loading { get; init; }

    public required ShopKeeper Keeper { get; init; }

    public required IReadOnlyList<ShopItemGroupHUD> ItemGroups { get; init; }

    public required StoreOffers Offers { get; init; }

    /// <summary>Refreshes the top bar once the shop is gone.</summary>
    public required Action RefreshCounters { get; init; }

    /// <summary>Puts the side menus away as the shop opens.</summary>
    public required Action CloseSideMenus { get; init; }

    /// <summary>The Daily tab's card that offers the account link.</summary>
    public required Node LinkOffer { get; init; }

    /// <summary>Where the account-link popup is found by its name, once the feature that has it is in.</summary>
    public required ScreenRegistry Screens { get; init; }

    public StoreTab currentTab { get; private set; }

    /// <summary>Raised each time a tab is shown, also when the shop opens on it.</summary>
    public event Action<StoreTab>? TabShown;

    public bool IsOpen => Popup.IsOpen;

    public bool OutOfGemsShown => OutOfGemsPanel.ActiveSelf;

    public void Open() => Open(StoreTab.Daily);

    /// <summary>Opens on the daily rewards: the calendar heads the Daily tab, which opens scrolled to its start.</summary>
    public void OpenOnReward() => Open(StoreTab.Daily);

    public void OpenItems() => Open(StoreTab.Items);

    public void OpenGems() => Open(StoreTab.Gems);

    /// <summary>Opens on a tab; <paramref name="onClose"/> runs when the shop closes.</summary>
    public void OpenWith(StoreTab tab, Action? onClose)
    {
        if (onClose is not null)
            m_onClose.Push(onClose);
        Open(tab);
    }

    public void Open(StoreTab tabToOpen)
    {
        currentTab = StoreTab.NONE;
        if (!Popup.IsOpen)
        {
            _services = PopupServices.Of(Host);
            Popup.Open();
            _services.AddBackButtonPriority(BackButton);
            CloseSideMenus();
        }
        DismissLoading();
        ShowLinkOffer();
        FillItems();
        ChangeTo(tabToOpen == StoreTab.NONE ? StoreTab.Daily : tabToOpen);
        Keeper.Appear(tabToOpen);
        SoundManager.Running.PlaySoundEffect(HappySound);
    }

    /// <summary>Opens on the Gems tab with the out-of-gems panel in front; <paramref name="onClose"/> runs when the shop closes.</summary>
    public void OpenOutOfGems(Action? onClose)
    {
        if (onClose is not null)
            m_onClose.Push(onClose);
        Open(StoreTab.Gems);
        OutOfGemsPanel.SetActive(true);
        MainPanel.SetActive(false);
        // The flow holds the panel in place of the tab's screen: one store screen, whichever shows.
        RemoveStoreScreens();
        FlowManager.SetScreen(FlowScreen.OutOfGems);
    }

    /// <summary>The panel's button: on to the gems to buy.</summary>
    public void CloseOutOfGems()
    {
        OutOfGemsPanel.SetActive(false);
        MainPanel.SetActive(true);
        currentTab = StoreTab.NONE;
        ChangeTo(StoreTab.Gems);
    }

    public void ChangeToDaily() => ChangeTo(StoreTab.Daily);

    public void ChangeToItems() => ChangeTo(StoreTab.Items);

    public void ChangeToGems() => ChangeTo(StoreTab.Gems);

    /// <summary>The close button and the back key: from the out-of-gems panel back to the gems, else the shop closes.</summary>
    public void Close()
    {
        if (OutOfGemsShown)
        {
            CloseOutOfGems();
            return;
        }
        CloseWithoutAction();
        RunCloseCallbacks();
    }

    public void BackButton()
    {
        if (!Popup.IsOpen)
            return;
        Close();
        // The back key took this action off its list; an open shop keeps it.
        if (Popup.IsOpen)
            _services?.AddBackButtonPriority(BackButton);
    }

    /// <summary>Hides the shop without the close callbacks: every store screen leaves the flow.</summary>
    public void CloseWithoutAction()
    {
        if (!Popup.IsOpen)
            return;
        _services?.RemoveBackButtonPriority(BackButton);
        // Popping the top announces the screen under the shop; any other store screen goes silently.
        if (StoreScreens.Any(s => s.ToString() == FlowManager.CurrentOpenedScreen()))
            FlowManager.BackPreviousScreen();
        RemoveStoreScreens();
        OutOfGemsPanel.SetActive(false);
        MainPanel.SetActive(true);
        Popup.Close();
        RefreshCounters();
    }

    /// <summary>The account link: the shop steps aside for the linking popup, whose close runs the shop's close callbacks.</summary>
    public void OpenAssociate()
    {
        CloseWithoutAction();
        if (!Screens.Open(FlowScreen.FacebookAssociate, RunCloseCallbacks))
            RunCloseCallbacks();
    }

    public void ShowLoading() => Loading.SetActive(true);

    public void DismissLoading() => Loading.SetActive(false);

    public void EnableSpine(bool enable) => Keeper.Node.SetActive(enable);

    /// <summary>The offers, then every group of cells; a filled group and a known offer are not made again.</summary>
    public void FillItems()
    {
        Offers.LoadOffers();
        foreach (var group in ItemGroups)
            group.FillGroup();
    }

    private void RunCloseCallbacks()
    {
        while (m_onClose.TryPop(out var onClose))
            onClose();
    }

    /// <summary>The link card shows only while the game can link and the player has no Gull sign-in.</summary>
    private void ShowLinkOffer()
    {
        LinkOffer.SetActive(false);
        if (Screens.Has(FlowScreen.FacebookAssociate))
            FacebookPlugin.Instance.CheckLogin(() => { }, _ => LinkOffer.SetActive(Popup.IsOpen));
    }

    private void ChangeTo(StoreTab tab)
    {
        if (Contents.TryGetValue(tab, out var content))
            content.Position = new System.Numerics.Vector3(content.Position.X, 0, 0);
        OutOfGemsPanel.SetActive(false);
        MainPanel.SetActive(true);
        foreach (var (key, widget) in Tabs)
            widget.SetActive(key == tab);
        TabShown?.Invoke(tab);
        if (currentTab == tab)
            return;
        RemoveStoreScreens();
        FlowManager.SetScreen(ScreenOf(tab));
        // The tabs are silent buttons: a change of tab taps, a tap on the tab already open does not.
        SoundManager.Running.PlaySoundEffect(PressMotion.TapSound);
        if (currentTab != StoreTab.NONE)
            Keeper.Change(currentTab, tab);
        currentTab = tab;
        foreach (var (key, group) in Groups)
            group.SetActive(key == tab);
    }

    private static void RemoveStoreScreens()
    {
        foreach (var screen in StoreScreens)
            FlowManager.RemoveScreen(screen);
    }

    public static FlowScreen ScreenOf(StoreTab tab) =>
        tab switch
        {
            StoreTab.Items => FlowScreen.StoreItems,
            StoreTab.Gems => FlowScreen.StoreGems,
            _ => FlowScreen.StoreDaily,
        };
}
