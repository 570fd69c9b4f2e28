using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// Builds the side menu: a wooden panel from the left, under the top bar, with the player's card, the island's
/// progress, the three amounts and the menu's entries; the panel is as tall as what it holds. Entries of features
/// not in the game yet are left out. The screen navigation opens and closes it, and its veil dims what lies under.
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

    /// <summary>From the panel's top to the middle of its first entry.</summary>
    private const float FirstEntry = 556;
    private const float EntryPitch = 124;

    /// <summary>From the middle of the last entry to the panel's bottom edge.</summary>
    private const float BelowLastEntry = 100;
    private const float EntryScale = 1.1f;

    // Room for the longer words of the entries ("A minha ilha", "Definições") inside the plate's rounded ends.
    private const float EntryLengthening = 90;

    /// <summary>Room between the stars and the spins counters.</summary>
    private const float PairGap = 18;

    /// <summary>The play model's notification flags, each of which may mark one entry.</summary>
    private const int FlagCount = 7;

    /// <summary>How far the entry's badge sits in from its top right corner, in the entry's units.</summary>
    private const float BadgeInset = 2;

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
        var height = FirstEntry + Math.Max(entries.Count - 1, 0) * EntryPitch + BelowLastEntry;
        var panel = Kit.Kit.Panel("MenuPanel", Width, height).Node;
        holder.Add(panel);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 1);
        panel.Position = new Vector3(-Width / 2, -TopInset - height / 2, 0);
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
        var badges = new Node?[FlagCount];
        for (var i = 0; i < entries.Count; i++)
        {
            var (entryName, key, open, flag) = entries[i];
            var entry = Kit
                .Kit.Button(entryName, ButtonColour.Blue, key, wide: true)
                .Lengthened(EntryLengthening)
                .Scaled(EntryScale);
            list.Add(entry);
            entry.Node.AnchorMin = entry.Node.AnchorMax = new Vector2(0.5f, 1);
            entry.Node.Position = new Vector3(0, -(FirstEntry + i * EntryPitch), 0);
            entry.OnClick(open);
            if (flag is { } index)
                badges[index] = EntryBadge(entry.Node);
        }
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
            genericNotificationIcons = badges,
            listToDeactivate = [panel],
            Wallet = wallet,
            Profile = profile,
            IslandProgress = islandProgress ?? (() => 0),
        };
        holder.AddComponent(handler);
        return handler;
    }

    /// <summary>A badge on the entry's top right corner, hidden until its flag is set.</summary>
    private static Node EntryBadge(Node entry)
    {
        var badge = Kit.Kit.Badge(entry.Name + "Badge", count: 1).Node;
        entry.Add(badge);
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.Position = new Vector3(-BadgeInset, -BadgeInset, 0);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Places a counter so that what is drawn of it, the icon hanging off its left end included, centres
    /// <paramref name="centre"/> units right of the panel's middle.
    /// </summary>
    private static void CentreOn(Node counter, float top, float centre)
    {
        var (left, width) = Span(counter);
        Layout.Anchor(counter, Edge.Top, top, centre - (left + width / 2));
    }

    /// <summary>A counter's drawn extent across, from its pivot: the plate and the icon on its left end.</summary>
    private static (float Left, float Width) Span(Node counter)
    {
        var rect = counter.Rect;
        var left = rect.X;
        if (counter.Find("Icon") is { } icon)
            left = MathF.Min(left, icon.Position.X - icon.SizeDelta.X * icon.Pivot.X + rect.X);
        return (left, rect.X + rect.Width - left);
    }
}
