/*
 * Assembles the node trees of two popups in code and attaches the handler that drives each one.
 * Both builders follow the same path: PopupFrame supplies the frame, the widgets are created and
 * placed inside its content node, and the handler receives the ones it needs, is added to the
 * frame's root and is returned to the caller. Row and Top are the shared layout helpers. Button
 * clicks are wired last, since they point at the handler's own methods.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Widgets;

namespace Spindrift.Game.Interface.Settings;

/// <summary>Builds the settings and rate-us popups on the shared frame.</summary>
public static class SettingsScreens
{
    public static SettingsHUDHandler BuildSettings(Node parent, IPlayerProfile profile, string version)
    {
        var parts = PopupFrame.Build("SettingsPopup", "Settings", "settings_title", 620, 780);
        parent.Add(parts);
        var content = parts.Content;
        // The name, id and version labels start with no text; SettingsHUDHandler.Open fills them
        // each time the popup opens.
        var name = Kit.Kit.Text("PlayerName", TextPreset.Name.Sized(32), "");
        var idCaption = Kit.Kit.Label("PlayerIdCaption", TextPreset.Body.Sized(20), "settings_playerId");
        var id = Kit.Kit.Text("PlayerId", TextPreset.Body.Sized(20), "");
        var versionLabel = Kit.Kit.Text("Version", TextPreset.Body.Sized(18), "");
        Row(content, "SoundRow", "settings_sound", "sound", 160, out var soundToggle);
        Row(content, "MusicRow", "settings_music", "music", 232, out var musicToggle);
        var language = Kit.Kit.Label(
            "LanguageCaption",
            TextPreset.Heading.Aligned(Engine.Text.HorizontalAlign.Center),
            "settings_language"
        );
        var chooser = new Node("LanguageChooser") { SizeDelta = new Vector2(460, 90) };
        var previous = Kit.Kit.Round("LanguagePrevious", RoundKind.Back);
        var next = Kit.Kit.Round("LanguageNext", RoundKind.Next);
        var chosen = Kit.Kit.Text("LanguageName", TextPreset.Name.Sized(30), "");
        chooser.Add(previous, chosen, next);
        Layout.Anchor(previous.Node, Edge.Left, 0);
        Layout.Anchor(next.Node, Edge.Right, 0);
        // Keeps 90 clear on both sides for the arrow buttons, which leaves 280 of the chooser's
        // 460 for the language name.
        chosen.Node.Stretch(90, 0, 90, 0);
        var logout = Kit.Kit.Button("Logout", ButtonColour.Red, "settings_logout", wide: true);
        content.Add(name, idCaption, id, language, chooser, logout, versionLabel);
        Top(name.Node, 20, 560);
        Top(idCaption.Node, 76, 300);
        Top(id.Node, 104, 520);
        Top(language.Node, 318, 400);
        Top(chooser, 366, 460);
        Layout.Anchor(logout.Node, Edge.Bottom, 56);
        versionLabel.Node.SizeDelta = new Vector2(300, 30);
        Layout.Anchor(versionLabel.Node, Edge.Bottom, 6);
        // The handler gets this same selector, so the list it fills in Open is the one the two
        // arrow buttons step through.
        var selector = new UISelectableText
        {
            m_nextButton = next.Button,
            m_prevButton = previous.Button,
            m_text = chosen.Text,
        };
        chooser.AddComponent(selector);
        // Awake of the handler subscribes to both toggles and the selector, so they are all set
        // here, before the component is attached.
        var handler = new SettingsHUDHandler
        {
            Popup = parts.Popup,
            m_userName = name.Text,
            m_uid = id.Text,
            m_versionNumber = versionLabel.Text,
            m_sfxToggle = soundToggle.Toggle,
            m_musicToggle = musicToggle.Toggle,
            m_selectableText = selector,
            Profile = profile,
            Version = version,
        };
        parts.Root.AddComponent(handler);
        logout.OnClick(handler.Logout);
        return handler;
    }

    /// <summary>
    /// The showStars function is handed on, not called here: RateUsHUDHandler.Open evaluates it on
    /// every opening, so its answer may change after the popup is built.
    /// </summary>
    public static RateUsHUDHandler BuildRateUs(Node parent, Func<bool> showStars)
    {
        var parts = PopupFrame.Build("RateUsPopup", "RateUs", "rateus_title", 600, 620);
        parent.Add(parts);
        var stars = new Node("Stars") { SizeDelta = new Vector2(400, 90) };
        for (var i = 0; i < 5; i++)
        {
            var star = Kit.Kit.Icon("Star" + i, "star", 70);
            stars.Add(star);
            // Spreads the five stars evenly around the middle: x runs -160, -80, 0, 80, 160. With
            // a size of 70 and a step of 80 there is a gap of 10 between neighbours, and the whole
            // row spans 390 of the 400 given to its parent.
            star.Node.Position = new Vector3(-160 + i * 80, 0, 0);
        }
        var body = Kit.Kit.Label("RateBody", TextPreset.Body.Sized(26), "rateus_body");
        var rate = Kit.Kit.Button("Rate", ButtonColour.Green, "rateus_rate", wide: true);
        var later = Kit.Kit.Button("NotNow", ButtonColour.Blue, "rateus_notnow", wide: true);
        parts.Content.Add(stars, body, rate, later);
        Top(stars, 30, 400);
        body.Node.Stretch(10, 150, 10, 150);
        Layout.Anchor(rate.Node, Edge.BottomRight, 50, 24);
        Layout.Anchor(later.Node, Edge.BottomLeft, 50, 24);
        var handler = new RateUsHUDHandler
        {
            Popup = parts.Popup,
            m_stars = stars,
            ShowStars = showStars,
        };
        parts.Root.AddComponent(handler);
        // Both buttons end by closing the popup, but only RateUs stores the asked flag; after
        // Cancel the player can be asked again.
        rate.OnClick(handler.RateUs);
        later.OnClick(handler.Cancel);
        return handler;
    }

    /// <summary>
    /// Builds one line of icon, caption and switch, and hands the switch back so that the caller
    /// can give it to the handler. The toggle's initial true is only a starting value, as Open sets
    /// it from the preferences.
    /// </summary>
    private static void Row(Node content, string name, string key, string icon, float top, out ToggleWidget toggle)
    {
        var row = new Node(name) { SizeDelta = new Vector2(460, 80) };
        var picture = Kit.Kit.Icon("Icon", icon, 56);
        var caption = Kit.Kit.Label("Caption", TextPreset.Heading, key);
        toggle = Kit.Kit.Toggle(name + "Toggle", true);
        row.Add(picture, caption, toggle);
        Layout.Anchor(picture.Node, Edge.Left, 0);
        caption.Node.Stretch(80, 0, 150, 0);
        Layout.Anchor(toggle.Node, Edge.Right, 0);
        content.Add(row);
        Top(row, top, 460);
    }

    /// <summary>
    /// Changes only the width and keeps the node's present height, so a node that needs a certain
    /// height must have it beforehand: the chooser, made 460 by 90, stays 90 high.
    /// </summary>
    private static void Top(Node node, float top, float width)
    {
        node.SizeDelta = new Vector2(width, node.SizeDelta.Y);
        Layout.Anchor(node, Edge.Top, top);
    }
}
