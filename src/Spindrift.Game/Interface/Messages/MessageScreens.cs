/*
 * Assembles node trees for three kinds of message, hands the inner labels, buttons and animators
 * to a handler component, and returns that handler. The bottom box and the banner strip start
 * inactive. Here only the layout and wiring are settled; the words come later, through the
 * handlers or, for a banner card, through the function given.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Motion;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Messages;

/// <summary>Builds the bottom message box, the banner strip and the yes-or-no popup.</summary>
public static class MessageScreens
{
    private const float BoxWidth = 640;
    private const float BoxHeight = 420;
    private const float BoxLift = 40;

    /// <summary>The board inside the frame: below the ribbon, above the coins and the button.</summary>
    private const float WordsTop = 92;
    /// <summary>
    /// Insets from the panel's edges: with a height of 420, 196 below and 92 above leave the words
    /// 132 units.
    /// </summary>
    private const float WordsBottom = 196;
    private const float CoinsAbove = 128;
    private const float ButtonAbove = 34;
    private const float CoinPlate = 304;
    private const float IconSize = 92;
    private const float IconAbove = 118;

    /// <summary>
    /// The bottom message box in the popups' look: the dim over the screen, the wooden panel with its ribbon title,
    /// the words, the coin figure and the confirm button. The panel slides; the dim fades.
    /// </summary>
    public static LowerMessageBoxPopUp BuildLowerBox(Node parent)
    {
        var root = new Node("BottomMessageBox");
        parent.Add(root);
        root.Stretch();
        // Starts fully clear; the handler fades it up to the dim's own alpha when the box enters.
        var veil = new Image { Color = Palette.Dim.WithAlpha(0) };
        var veilNode = new Node("MessageVeil").With(veil);
        root.Add(veilNode);
        // Negative insets push the dim 400 units past each side of the root, so it also covers
        // what lies outside the canvas.
        veilNode.Stretch(-400, -400, -400, -400);
        var window = new Node("MessageWindow") { SizeDelta = new Vector2(BoxWidth, BoxHeight) };
        root.Add(window);
        Layout.Anchor(window, Edge.Bottom, BoxLift);
        var panel = Kit.Kit.Panel("MessagePanel", BoxWidth, BoxHeight);
        var title = Kit.Kit.Title("MessageTitle", MessageLook.NewsTitle);
        var text = Kit.Kit.Text("Message", TextPreset.Body.Sized(26), "");
        var coins = Kit.Kit.Counter("MessageCoins", "coin", CoinPlate);
        var ok = Kit.Kit.Button("MessageOk", ButtonColour.Green, "button_ok");
        var icon = Kit.Kit.Icon("MessageIcon", "shield", IconSize);
        // The title goes in last so that its ribbon lies over the panel's top edge. The coins and
        // the icon share the space above the button; the handler shows at most one of them for a
        // message.
        window.Add(panel.Node, text.Node, coins.Node, icon.Node, ok.Node, title.Node);
        icon.Node.SizeDelta = new Vector2(IconSize, IconSize);
        // The handler swaps this picture for each message, so the icon's node must carry an Image
        // itself; the "shield" given above is only a starting picture.
        var iconImage = icon.Node.GetComponent<Image>()!;
        iconImage.PreserveAspect = true;
        Layout.Anchor(icon.Node, Edge.Bottom, IconAbove);
        panel.Node.Stretch();
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1);
        title.Node.Position = new Vector3(0, 8, 0);
        text.Node.Stretch(48, WordsBottom, 48, WordsTop);
        Layout.AnchorCounter(coins.Node, Edge.Bottom, CoinsAbove);
        Layout.Anchor(ok.Node, Edge.Bottom, ButtonAbove);
        // Sits on the window and not on the root, so that the dim stays in place while the panel
        // moves.
        var slide = new UIMovementAnimator { direction = Direction.Down, animationDuration = 0.35f };
        window.AddComponent(slide);
        var handler = new LowerMessageBoxPopUp
        {
            confirmButton = ok.Button,
            uiMovementAnimator = slide,
            messageTxt = text.Text,
            title = title.Text,
            coinsRow = coins.Node,
            coinsText = coins.Amount,
            icon = iconImage,
            veil = veil,
        };
        // The handler belongs on the root because it switches its own node on and off, and that
        // has to take the dim and the window along.
        root.AddComponent(handler);
        // An inactive root is how the handler knows that the box is free. Left active, the first
        // message would be queued, or dropped if it had no callback.
        root.SetActive(false);
        return handler;
    }

    /// <summary>The strip banners drop into, below the top bar; templates make each message's view.</summary>
    public static UpperMessagesHUD BuildBanner(
        Node parent,
        IReadOnlyDictionary<UpperMessage.TypeEnum, Func<Node>> templates
    )
    {
        var holder = new Node("UpperMessages");
        parent.Add(holder);
        holder.Stretch();
        var strip = new Node("BannerStrip");
        strip.SizeDelta = new Vector2(660, 130);
        holder.Add(strip);
        Layout.Anchor(strip, Edge.Top, 150);
        strip.AddComponent(new UIMovementAnimator { direction = Direction.Up, animationDuration = 0.35f });
        // Only the strip is switched off; the holder that carries the handler stays active.
        strip.SetActive(false);
        var hud = new UpperMessagesHUD { m_parent = strip, m_templates = templates };
        holder.AddComponent(hud);
        return hud;
    }

    /// <summary>A banner view: a cream card with one line of words; message types fill it.</summary>
    public static Node BannerCard(Func<string> text)
    {
        var card = Kit.Kit.Card("Banner", 640, 110).Node;
        var label = Kit.Kit.Text("BannerText", TextPreset.Name.Sized(28), "");
        card.Add(label);
        // Passing the function and not its result lets an open banner follow a language switch.
        label.Text.ShowLocalized(text);
        label.Node.Stretch(30, 10, 30, 10);
        return card;
    }

    /// <summary>
    /// Builds the popup with blank words, which SetupOpen fills at each opening. It is built as not
    /// closable, so the player leaves it through one of the two answers.
    /// </summary>
    public static DecisionPopupHUDHandler BuildDecision(Node parent)
    {
        var parts = PopupFrame.Build("DecisionPopup", screen: null, "", 600, 520, closable: false);
        parent.Add(parts);
        var question = Kit.Kit.Text("Question", TextPreset.Body.Sized(26), "");
        var accept = Kit.Kit.Button("Accept", ButtonColour.Green, "");
        var reject = Kit.Kit.Button("Reject", ButtonColour.Red, "");
        parts.Content.Add(question, accept, reject);
        question.Node.Stretch(10, 130, 10, 20);
        Layout.Anchor(accept.Node, Edge.BottomRight, 40, 20);
        Layout.Anchor(reject.Node, Edge.BottomLeft, 40, 20);
        // SetupOpen writes finished strings into these three labels, and an enabled Localize could
        // replace them with the text of its own key. Inactive children are searched too, so a
        // hidden label's Localize is also found.
        foreach (var words in new[] { parts.Title.Node, accept.Text!.Node, reject.Text!.Node })
            if (words.GetComponentInChildren<Texts.Localize>(includeInactive: true) is { } localize)
                localize.Enabled = false;
        var handler = new DecisionPopupHUDHandler
        {
            Popup = parts.Popup,
            m_txTitle = parts.Title.Text,
            m_txQuestion = question.Text,
            m_txAccept = accept.Text,
            m_txReject = reject.Text,
        };
        parts.Root.AddComponent(handler);
        // Both buttons go through AnswerButton, which reports the answer and then closes the
        // popup: true for accept, false for reject.
        accept.OnClick(() => handler.AnswerButton(true));
        reject.OnClick(() => handler.AnswerButton(false));
        return handler;
    }
}
