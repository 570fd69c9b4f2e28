using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// Builds the side menu: a wooden panel from the left, under the top bar, with the player's card, the island's
/// progress, the three amounts and the menu's entries; the panel is as tall as what it holds. Features add their
/// entries as they plug in. The screen navigation opens and closes it, and its veil dims what lies under.
/// </summary>
public static class SideMenu
{
    public const float Width = 520;

    /// <summary>
    /// The open menu covers the screen like a popup: above what a full touch block leaves to tap (the wheel
    /// upgrade, the message box), under the popups it opens. The navigation's veil sits just under it.
    /// </summary>
    public const int SortOrder = PopupFrame.SortOrder - 50;

    /// <summary>From the canvas top to the panel's top edge: clear of the top bar and the shields under it.</summary>
    private const float TopInset = 200;

    private const float CardTop = 92;
    private const float CaptionTop = 224;
    private const float BarTop = 262;
    private const float PairTop = 352;
    private const float CoinsTop = 428;

    /// <summary>Room between the stars and the spins counters.</summary>
    private const float PairGap = 18;

    public static MainOptionsHUDHandler Build(
        Node parent,
        Button menuButton,
        BadgeWidget menuBadge,
        IHudWallet wallet,
        IPlayerProfile profile,
        IReadOnlyList<MenuEntry> entries,
        Func<float>? islandProgress = null
    )
    {
        var holder = new Node("SideMenu").With(new Canvas { OverrideSorting = true, SortOrder = SortOrder });
        parent.Add(holder);
        holder.Stretch();
        var panel = Kit.Kit.Panel("MenuPanel", Width, 0).Node;
        holder.Add(panel);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 1);
        panel.Position = new Vector3(-Width / 2, 0, 0);
        var title = Kit.Kit.Title("MenuTitle", "menu_title");
        panel.Add(title);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1);
        title.Node.Position = new Vector3(0, 6, 0);
        title.Node.Scale = new Vector3(0.8f);
        var card = Kit.Kit.Card("PlayerCard", 440, 110).Node;
        var name = Kit.Kit.Text("MenuPlayerName", TextPreset.Name.Sized(30), "");
        card.Add(name);
        name.Node.Stretch(24, 10, 24, 10);
        var progressCaption = Kit.Kit.Label("IslandCaption", TextPreset.Body.Sized(22), "menu_island");
        var progress = Kit.Kit.Bar("IslandProgress", longer: false);
        var stars = Kit.Kit.Counter("MenuStars", "star", 156);
        var spins = Kit.Kit.Counter("MenuSpins", "spin", 156);
        var coins = Kit.Kit.Counter("MenuCoins", "coin", 360);
        var list = new Node("Entries");
        panel.Add(card, progressCaption, progress, stars, spins, coins, list);
        list.Stretch();
        Layout.Anchor(card, Edge.Top, CardTop);
        Layout.Anchor(progressCaption.Node, Edge.Top, CaptionTop);
        Layout.Anchor(progress.Node, Edge.Top, BarTop);
        var pair = Span(stars.Node).Width + PairGap + Span(spins.Node).Width;
        CentreOn(stars.Node, PairTop, -pair / 2 + Span(stars.Node).Width / 2);
        CentreOn(spins.Node, PairTop, pair / 2 - Span(spins.Node).Width / 2);
        CentreOn(coins.Node, CoinsTop, 0);
        var menuEntries = new SideMenuEntries(panel, list, TopInset);
        foreach (var entry in entries)
            menuEntries.Add(entry);
        var handler = new MainOptionsHUDHandler
        {
            panelRect = panel,
            mainButton = menuButton,
            userName = name.Text,
            starsTxt = stars.Amount,
            spinsTxt = spins.Amount,
            cashTxt = coins.Amount,
            progressionMap = progress.Slider,
            progressionText = progress.Text,
            genericNotificationIcon = menuBadge,
            genericNotificationIcons = menuEntries.Badges,
            entries = menuEntries,
            listToDeactivate = [panel],
            Wallet = wallet,
            Profile = profile,
            IslandProgress = islandProgress ?? (() => 0),
        };
        holder.AddComponent(handler);
        return handler;
    }

    /// <summary>
    /// Places a counter so that what is drawn of it, the icon hanging off its left end included, centres
    /// <paramref name="centre"/> units right of the panel's middle.
    /// </summary>
    private static void CentreOn(Node counter, float top, float centre) =>
        Layout.AnchorCounter(counter, Edge.Top, top, centre);

    private static (float Left, float Width) Span(Node counter) => Layout.CounterSpan(counter);
}
