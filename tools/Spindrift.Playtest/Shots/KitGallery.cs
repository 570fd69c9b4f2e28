/*
 * Builds one canvas with a sky backdrop, a header and four cards that show kit widgets holding
 * fixed sample values. Build creates the canvas and adds what the section builders return; each of
 * those takes its card from Section, fills it and hands it back without a parent. Places, sizes
 * and scales are literals, not measured from neighbours, so making a card or widget larger means
 * moving what lies beside or below it by hand. Text is given as keys, apart from the two counter
 * amounts, which are set as plain strings.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Playtest.Shots;

/// <summary>Every live kit widget on one sheet, laid out like the art kit's own: buttons, panel, icons, the fox.</summary>
internal static class KitGallery
{
    /// <summary>
    /// Each name serves twice in IconRow: as the icon to load and, after "Icon", as the node's
    /// name, so a repeated entry would give two nodes the same name.
    /// </summary>
    private static readonly string[] Icons =
    [
        "coin",
        "gem",
        "spin",
        "shield",
        "key",
        "star",
        "attack",
        "steal",
        "chest",
        "power",
        "hammer",
        "wrench",
    ];

    public static Node Build()
    {
        var canvas = new Node("Gallery").With(new Canvas());
        var sky = new Node("Backdrop").With(new Image("scene/sky"));
        // The backdrop goes in before the sections, which keeps it ahead of them in the canvas's
        // order of children.
        canvas.Add(sky);
        sky.Stretch();
        canvas.Add(Header(), Buttons(), Panel(), IconRow(), Pet());
        return canvas;
    }

    private static Node Header()
    {
        var header = new Node("Header");
        header.SizeDelta = new Vector2(680, 90);
        var logo = Kit.Picture("Logo", "wheel/hub", 0.5f);
        var title = Kit.Label(
            "Title",
            TextPreset.Banner.Sized(44).Aligned(Engine.Text.HorizontalAlign.Left),
            "gallery_title"
        );
        header.Add(logo, title);
        logo.Node.AnchorMin = logo.Node.AnchorMax = new Vector2(0, 0.5f);
        logo.Node.Position = new Vector3(44, 0, 0);
        title.Node.Stretch(100, 0, 0, 0);
        Layout.Anchor(header, Edge.Top, 16);
        return header;
    }

    /// <summary>
    /// Makes a card 680 wide with a heading along its top edge, hung the given distance below the
    /// top of the canvas. Callers keep a gap of 12 between cards: the buttons start at 120 and are
    /// 360 high, so they end at 480 and the panel section starts at 492; that ends at 822, before
    /// the icons at 834, which end at 964, before the pet card at 976.
    /// </summary>
    private static Node Section(string name, string headingKey, float top, float height)
    {
        var card = Kit.Card(name, 680, height);
        var heading = Kit.Label("Heading", TextPreset.Heading, headingKey);
        card.Node.Add(heading);
        heading.Node.AnchorMin = new Vector2(0, 1);
        heading.Node.AnchorMax = new Vector2(1, 1);
        // The anchors span the card's full width, so -40 is taken off that width: 640 on a 680
        // card, 20 free at each side. Vertically the anchors meet, so 40 is the height itself.
        heading.Node.SizeDelta = new Vector2(-40, 40);
        heading.Node.Pivot = new Vector2(0.5f, 1);
        heading.Node.Position = new Vector3(0, -14, 0);
        Layout.Anchor(card.Node, Edge.Top, top);
        return card;
    }

    private static Node Buttons()
    {
        var card = Section("Buttons", "gallery_buttons", 120, 360);
        (ButtonColour Colour, string Key)[] row =
        [
            (ButtonColour.Green, "button_buy"),
            (ButtonColour.Blue, "button_visit"),
            (ButtonColour.Orange, "button_repair"),
            (ButtonColour.Red, "button_attack"),
            (ButtonColour.Purple, "button_boost"),
        ];
        // Centres fall at x 80, 210, 340, 470 and 600, so five buttons fill the 680 width; a
        // sixth, at 730, would lie outside the card.
        for (var i = 0; i < row.Length; i++)
        {
            var button = Kit.Button("Button" + row[i].Colour, row[i].Colour, row[i].Key);
            card.Add(button);
            button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0, 1);
            button.Node.Position = new Vector3(80 + i * 130, -96, 0);
            button.Node.Scale = new Vector3(0.85f);
        }
        // The locked button is lengthened and starts a second line, 90 below the coloured ones,
        // instead of joining their loop.
        var locked = Kit.Button("ButtonLocked", ButtonColour.Locked, "button_locked").Lengthened(30);
        card.Add(locked);
        locked.Node.AnchorMin = locked.Node.AnchorMax = new Vector2(0, 1);
        locked.Node.Position = new Vector3(94, -186, 0);
        locked.Node.Scale = new Vector3(0.85f);
        RoundRow(card);
        var wide = Kit.Button("WideBuild", ButtonColour.Green, "button_claim", wide: true);
        card.Add(wide);
        wide.Node.AnchorMin = wide.Node.AnchorMax = new Vector2(0, 1);
        wide.Node.Position = new Vector3(300, -190, 0);
        wide.Node.Scale = new Vector3(0.8f);
        var power = Kit.PictureButton("PowerUp", "ui/round-button-purple", "ui/round-button-purple-pressed");
        var bet = Kit.PictureButton("Bet", "ui/round-button-blue", "ui/round-button-blue-pressed");
        card.Add(bet, power);
        // Both picture buttons share one height and scale and differ only in x. They stand to the
        // right of the round buttons, the last of which is at 388.
        foreach (var (node, x) in new[] { (bet.Node, 490f), (power.Node, 610f) })
        {
            node.AnchorMin = node.AnchorMax = new Vector2(0, 1);
            node.Position = new Vector3(x, -280, 0);
            node.Scale = new Vector3(0.7f);
        }
        AddSymbol(bet.Node, "spin");
        AddSymbol(power.Node, "power");
        var badge = Kit.Badge("PowerBadge", 2);
        power.Node.Add(badge);
        // Anchors are fractions of the parent, so the badge stays near the button's upper right
        // corner whatever the button's size.
        badge.Node.AnchorMin = badge.Node.AnchorMax = new Vector2(0.85f, 0.85f);
        return card;
    }

    /// <summary>
    /// Puts the icon inside the button's "Face" child, not on the button itself. The button must
    /// already have a child of that name, as the picture buttons passed here do; without it the
    /// call fails on a null.
    /// </summary>
    private static void AddSymbol(Node button, string icon)
    {
        var symbol = Kit.Icon("Symbol", icon, 86);
        button.Find("Face")!.Add(symbol);
    }

    /// <summary>
    /// Adds the round buttons to the card that Buttons is filling, at x 60, 142, 224, 306 and 388.
    /// It returns nothing, because the card is changed in place.
    /// </summary>
    private static void RoundRow(Node card)
    {
        RoundKind[] kinds = [RoundKind.Menu, RoundKind.Close, RoundKind.Plus, RoundKind.Back, RoundKind.Next];
        for (var i = 0; i < kinds.Length; i++)
        {
            var round = Kit.Round("Round" + kinds[i], kinds[i]);
            card.Add(round);
            round.Node.AnchorMin = round.Node.AnchorMax = new Vector2(0, 1);
            round.Node.Position = new Vector3(60 + i * 82, -290, 0);
            round.Node.Scale = new Vector3(0.8f);
        }
    }

    private static Node Panel()
    {
        var card = Section("PanelSection", "gallery_panel", 492, 330);
        var panel = Kit.Panel("Frame", 420, 230);
        card.Add(panel);
        panel.Node.Position = new Vector3(-100, -52, 0);
        var pets = Kit.Tab("TabPets", "tab_pets", active: true);
        var cards = Kit.Tab("TabCards", "tab_cards", active: false);
        card.Add(pets, cards);
        pets.Node.Position = new Vector3(-230, 58, 0);
        cards.Node.Position = new Vector3(-110, 58, 0);
        pets.Node.Scale = cards.Node.Scale = new Vector3(0.75f);
        // Both tabs were added after the frame and are moved ahead of it here. The order of the
        // two calls matters: pets takes index 1, then cards takes index 1 and pushes pets to 2, so
        // the active tab follows the inactive one and the frame follows both.
        pets.Node.SetSiblingIndex(1);
        cards.Node.SetSiblingIndex(1);
        var badge = Kit.Badge("CardsBadge", 5);
        cards.Node.Add(badge);
        badge.Node.AnchorMin = badge.Node.AnchorMax = new Vector2(0.95f, 0.9f);
        var ribbon = Kit.Ribbon("Ribbon", "popup_welldone");
        panel.Node.Add(ribbon);
        ribbon.Node.AnchorMin = ribbon.Node.AnchorMax = new Vector2(0.5f, 1);
        ribbon.Node.Position = new Vector3(0, -50, 0);
        ribbon.Node.Scale = new Vector3(0.62f);
        var green = Kit.Bar("StarsBar");
        var blue = Kit.Bar("SpinsBar", blue: true);
        panel.Node.Add(green, blue);
        // The two bars get different fills, 15 of 25 (60%) and 36 of 50 (72%), so that they can be
        // told apart by more than colour.
        green.Show(15, 25);
        blue.Show(36, 50);
        green.Node.Position = new Vector3(10, -20, 0);
        blue.Node.Position = new Vector3(10, -80, 0);
        green.Node.Scale = blue.Node.Scale = new Vector3(0.72f);
        var counter = Kit.Counter("Coins", "coin", 304, plusName: "CoinsPlus");
        card.Add(counter);
        // The amount is written straight into the label, thousands separators included, since no
        // wallet feeds this counter.
        counter.Amount.Text = "1,284,500";
        counter.Node.Position = new Vector3(130, 40, 0);
        counter.Node.Scale = new Vector3(0.8f);
        var gems = Kit.Counter("Gems", "gem", 214, plusName: "GemsPlus");
        card.Add(gems);
        gems.Amount.Text = "240";
        gems.Node.Position = new Vector3(150, -40, 0);
        gems.Node.Scale = new Vector3(0.8f);
        return card;
    }

    private static Node IconRow()
    {
        var card = Section("IconSection", "gallery_icons", 834, 130);
        for (var i = 0; i < Icons.Length; i++)
        {
            var icon = Kit.Icon("Icon" + Icons[i], Icons[i], 46);
            card.Add(icon);
            icon.Node.AnchorMin = icon.Node.AnchorMax = new Vector2(0, 0);
            // Anchored to the card's lower left corner, so y counts upwards. Twelve icons run from
            // x 40 to 40 + 11 * 54 = 634; a thirteenth would be centred at 688, beyond the card's
            // 680.
            icon.Node.Position = new Vector3(40 + i * 54, 42, 0);
        }
        return card;
    }

    private static Node Pet()
    {
        var card = Section("PetSection", "gallery_pet", 976, 290);
        var rig = new Rig("fox");
        // The node and its animator must hold the same rig instance, or the animator would drive a
        // rig other than the one on the node.
        var fox = new Node("Fox").With(rig).With(new Animator { Rig = rig });
        fox.Scale = new Vector3(0.62f);
        var chest = Kit.Icon("Chest", "chest", 120);
        var sparkles = new Node("Sparkles").With(new ParticleSystem("sparkle-loop"));
        // The sparkles are a child of the chest, so they follow it when it is placed further down.
        chest.Node.Add(sparkles);
        var caption = Kit.Label("EffectCaption", TextPreset.Body.Sized(20), "gallery_effect");
        var parrot = Kit.Picture("Parrot", "characters/parrot", 0.6f);
        card.Add(fox, chest, caption, parrot);
        fox.Position = new Vector3(-200, -60, 0);
        chest.Node.Position = new Vector3(40, -20, 0);
        caption.Node.Position = new Vector3(40, -110, 0);
        parrot.Node.Position = new Vector3(240, -60, 0);
        return card;
    }
}
