using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// Builds the side menu: a wooden panel from the left with the player's card, the island's progress, the three
/// amounts and the menu's entries. Entries of features not in the game yet are left out.
/// </summary>
public static class SideMenu
{
    public const float Width = 520;

    public static MainOptionsHUDHandler Build(
        Node parent,
        Button menuButton,
        IHudWallet wallet,
        IPlayerProfile profile,
        IReadOnlyList<(string Name, string TextKey, Action Open)> entries,
        Func<float>? islandProgress = null
    )
    {
        var holder = new Node("SideMenu");
        parent.Add(holder);
        holder.Stretch();
        var veil = Kit.Kit.Fill("MenuVeil", Palette.Dim.WithAlpha(0.5f), catchesPointers: true);
        var panel = Kit.Kit.Panel("MenuPanel", Width, 1100).Node;
        holder.Add(veil, panel);
        veil.Node.Stretch(-300, -300, -300, -300);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 0.5f);
        panel.Position = new Vector3(-Width / 2, -40, 0);
        var title = Kit.Kit.Title("MenuTitle", "menu_title");
        panel.Add(title);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1);
        title.Node.Position = new Vector3(0, 6, 0);
        title.Node.Scale = new Vector3(0.8f);
        var card = Kit.Kit.Card("PlayerCard", 440, 120).Node;
        var name = Kit.Kit.Text("MenuPlayerName", TextPreset.Name.Sized(30), "");
        card.Add(name);
        name.Node.Stretch(24, 10, 24, 10);
        var progressCaption = Kit.Kit.Label("IslandCaption", TextPreset.Body.Sized(22), "menu_island");
        var progress = Kit.Kit.Bar("IslandProgress", longer: false);
        var stars = Amount("MenuStars", "star");
        var spins = Amount("MenuSpins", "spin");
        var coins = Amount("MenuCoins", "coin");
        var list = new Node("Entries") { SizeDelta = new Vector2(440, 400) };
        panel.Add(card, progressCaption, progress, stars, spins, coins, list);
        Layout.Anchor(card, Edge.Top, 110);
        Layout.Anchor(progressCaption.Node, Edge.Top, 246);
        Layout.Anchor(progress.Node, Edge.Top, 282);
        progress.Node.Scale = new Vector3(0.9f);
        Layout.Anchor(stars.Node, Edge.Top, 370, -140);
        Layout.Anchor(spins.Node, Edge.Top, 370, 0);
        Layout.Anchor(coins.Node, Edge.Top, 450, 0);
        Layout.Anchor(list, Edge.Top, 550);
        var badges = new List<Node?>();
        for (var i = 0; i < entries.Count; i++)
        {
            var (entryName, key, open) = entries[i];
            var entry = Kit.Kit.Button(entryName, ButtonColour.Blue, key);
            entry.Node.Scale = new Vector3(1.3f);
            list.Add(entry);
            entry.Node.Position = new Vector3(0, 140 - i * 100, 0);
            entry.OnClick(open);
        }
        var generic = Kit.Kit.Badge("MenuButtonBadge", 1);
        menuButton.Node.Add(generic);
        generic.Node.AnchorMin = generic.Node.AnchorMax = new Vector2(0.92f, 0.9f);
        generic.Node.SetActive(false);
        var handler = new MainOptionsHUDHandler
        {
            panelRect = panel,
            mainButton = menuButton,
            userName = name.Text,
            starsTxt = stars.Amount,
            spinsTxt = spins.Amount,
            cashTxt = coins.Amount,
            progressionMap = progress.Slider,
            genericNotificationIcon = generic.Node,
            genericNotificationIcons = badges,
            listToDeactivate = [veil.Node, panel],
            overlay = veil.Node,
            Wallet = wallet,
            Profile = profile,
            IslandProgress = islandProgress ?? (() => 0),
        };
        holder.AddComponent(handler);
        menuButton.Clicked += handler.Toggle;
        veil.Node.AddComponent(new Button()).Clicked += handler.Close;
        return handler;
    }

    private static CounterWidget Amount(string name, string icon)
    {
        var counter = Kit.Kit.Counter(name, icon, name == "MenuCoins" ? 360 : 156);
        return counter;
    }
}
