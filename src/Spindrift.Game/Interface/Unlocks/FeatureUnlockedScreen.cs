/*
 * Assembles the node tree of the unlock popup and hands its moving parts to a
 * FeatureUnlockedHUDHandler, which runs the show from then on. Build makes the frame, the scroll,
 * the padlock and the button once; pages come later, when the handler calls GenericPage through
 * GenericTemplate and puts the result under the Pages node. GenericPage takes its title and body
 * from Frame and adds the picture between them.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Unlocks;

/// <summary>Builds the feature-unlocked popup: the board under a lock, the page in the middle and the button.</summary>
public static class FeatureUnlockedScreen
{
    public const float PageWidth = 540;
    public const float PageHeight = 560;

    /// <summary>The picture of each feature that opens with the islands, the leagues' with the leagues.</summary>
    public static readonly IReadOnlyDictionary<UnlockedFeature, string> Pictures = new Dictionary<
        UnlockedFeature,
        string
    >
    {
        [UnlockedFeature.workers] = "icons/hammer",
        [UnlockedFeature.spin2] = "ui/button-bet",
        [UnlockedFeature.missions] = "icons/check",
        [UnlockedFeature.autoSpin] = "icons/spin",
        [UnlockedFeature.leagues] = "icons/trophy",
    };

    public static FeatureUnlockedHUDHandler Build(Node parent)
    {
        var parts = PopupFrame.Build(
            "FeatureUnlockedPopup",
            FeatureUnlockedHUDHandler.Screen,
            "unlocked_popupTitle",
            620,
            820,
            closable: false
        );
        parent.Add(parts);
        var scroll = new Node("Scroll");
        parts.Content.Add(scroll);
        // The lowest 110 units stay free for the button, which sits outside the scroll so that it
        // is not squashed when the handler scales the scroll's height to 0.05.
        scroll.Stretch(0, 110, 0, 0);
        var pages = new Node("Pages");
        scroll.Add(pages);
        pages.Stretch();
        var padlock = Kit.Kit.Icon("Lock", "lock", 150);
        // The padlock hangs on the window, not on the scroll, so it keeps its shape while the
        // scroll is flattened; the handler activates it as a page opens.
        parts.Window.Add(padlock.Node);
        padlock.Node.Position = new Vector3(0, 40, 0);
        padlock.Node.SetActive(false);
        var next = Kit.Kit.Button("UnlockedContinue", ButtonColour.Green, "unlocked_continue", wide: true);
        parts.Content.Add(next.Node);
        Layout.Anchor(next.Node, Edge.Bottom, 20);
        // Hidden until the scroll has opened fully, when the handler's tween activates it.
        next.Node.SetActive(false);
        var handler = new FeatureUnlockedHUDHandler
        {
            Popup = parts.Popup,
            m_contentParent = pages,
            m_lock = padlock.Node,
            m_scroll = scroll,
            m_continue = next.Node,
            GenericTemplate = GenericPage,
        };
        parts.Root.AddComponent(handler);
        next.OnClick(handler.Close);
        return handler;
    }

    /// <summary>A page's title and body in place, the middle left for what the page shows; made by every page kind.</summary>
    public static (Node Page, Engine.Text.Label Title, Engine.Text.Label Text) Frame(string name)
    {
        var page = new Node(name) { SizeDelta = new Vector2(PageWidth, PageHeight) };
        // Both labels start on the popup's title key; the Setup of a generic page puts the
        // feature's own keys in their place.
        var title = Kit.Kit.Label(
            "UnlockedTitle",
            TextPreset.Heading.Sized(38).Aligned(Engine.Text.HorizontalAlign.Center),
            "unlocked_popupTitle"
        );
        var text = Kit.Kit.Label("UnlockedText", TextPreset.Body.Sized(26), "unlocked_popupTitle");
        page.Add(title.Node, text.Node);
        // The insets leave the title the top 80 units and the body the bottom 160, so on a page
        // 560 high the middle 320 stay free.
        title.Node.Stretch(10, PageHeight - 80, 10, 0);
        text.Node.Stretch(10, 0, 10, PageHeight - 160);
        return (page, title.Text, text.Text);
    }

    private static GenericImageUnlockedContent GenericPage()
    {
        var (page, title, text) = Frame("GenericUnlocked");
        var picture = Kit.Kit.Icon("UnlockedPicture", "lock", 220);
        page.Add(picture.Node);
        picture.Node.Position = new Vector3(0, 30, 0);
        return page.AddComponent(
            new GenericImageUnlockedContent
            {
                m_title = title,
                m_text = text,
                m_image = picture.Node.GetComponent<Engine.Ui.Image>()!,
                m_imageList = Pictures,
            }
        );
    }
}
