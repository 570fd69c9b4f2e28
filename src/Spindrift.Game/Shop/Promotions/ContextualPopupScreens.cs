/*
 * Builds the announcement window once and wires it to a ContextualPopupHUDHandler, which fills it
 * for each popup. Parts for both kinds of popup, info and bundle, are created together, partly in
 * the same place, and the handler chooses which are visible. The countdown and the handler need
 * each other, so they are joined through a variable assigned after both exist. Button taps and the
 * countdown's end are connected last.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Shop.Confirmation;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Promotions;

/// <summary>Builds the announcement popup: title ribbon, subtitle or countdown, picture or bundle, words and buttons.</summary>
public static class ContextualPopupScreens
{
    /// <summary>
    /// Shared by the picture, the sparkles and the handler's fitting of downloaded pictures. The
    /// offsets of the texts below are fixed numbers, so a larger box needs them moved too.
    /// </summary>
    public const float PictureBox = 300;

    public static ContextualPopupHUDHandler Build(Node hud, Func<IPopup, bool> isUrgent, Action refreshCounters)
    {
        var parts = PopupFrame.Build("ContextualPopup", nameof(FlowScreen.ContextualPopup), "store_title", 640, 880);
        hud.Add(parts);
        // All the parts below hang from this one node, so the handler can hide them together while
        // it fills them. The title belongs to the frame and stays outside.
        var content = new Node("PopupContent");
        parts.Content.Add(content);
        content.Stretch();
        var subtitle = Kit.Text("PopupSubtitle", TextPreset.Heading.Sized(28).Aligned(HorizontalAlign.Center), "");
        subtitle.Node.SizeDelta = new Vector2(540, 44);
        var normal = Sparkles("NormalParticles", "sparkle-loop");
        var urgent = Sparkles("UrgentParticles", "offer-urgent");
        var urgentText = Kit.Label("PopupUrgent", TextPreset.Banner.Sized(30), "store_popup_urgent");
        urgentText.Node.SizeDelta = new Vector2(500, 44);
        // The gem is only the starting picture; the handler hides the node or loads the popup's
        // own picture into it.
        var picture = new Image("icons/gem") { HitTarget = false };
        var pictureNode = new Node("PopupPicture").With(picture);
        pictureNode.SizeDelta = new Vector2(PictureBox, PictureBox);
        var loading = Kit.Icon("PopupLoading", "sparkle", 80);
        var bundle = new Node("PopupBundle") { SizeDelta = new Vector2(540, 170) };
        // The slots sit under the bundle node, so switching that node shows or hides them as a
        // group, while the list lets the handler fill them one by one.
        var slots = Enumerable
            .Range(0, ConfirmationScreens.SlotCount)
            .Select(i => ItemSlot.Build("Slot" + i, 124, 160))
            .ToList();
        foreach (var slot in slots)
            bundle.Add(slot.Node);
        var description = Kit.Text("PopupDescription", TextPreset.Body.Sized(26).Wrapping(), "");
        description.Node.SizeDelta = new Vector2(520, 110);
        var fullPrice = Kit.Text("PopupFullPrice", TextPreset.Name.Sized(26), "");
        var strike = Kit.Fill("Strike", Palette.Coral.Base);
        // As a child of the price, the strike line appears and disappears with it.
        fullPrice.Node.Add(strike);
        strike.Node.SizeDelta = new Vector2(110, 3);
        fullPrice.Node.SizeDelta = new Vector2(200, 36);
        var close = Kit.Button("PopupLater", ButtonColour.Blue, "store_popup_close");
        var buy = Kit.Button("PopupBuy", ButtonColour.Green, "store_buy", wide: true);
        var gem = Kit.Icon("PopupPriceGem", "gem", 40);
        var ok = Kit.Button("PopupOk", ButtonColour.Green, "store_popup_ok", wide: true);
        content.Add(
            subtitle,
            normal,
            urgent,
            urgentText,
            pictureNode,
            loading,
            bundle,
            description,
            fullPrice,
            close,
            buy,
            gem,
            ok
        );
        Layout.Anchor(subtitle.Node, Edge.Top, 6);
        // The subtitle starts at 6 and is 44 high, ending at 50, so the urgent text at 52 just
        // clears it and ends at 96, above the picture's top at 110.
        Layout.Anchor(urgentText.Node, Edge.Top, 52);
        pictureNode.AnchorMin = pictureNode.AnchorMax = new Vector2(0.5f, 1);
        // Measured down from the top centre: -110 - 300 / 2 = -260 is the picture's middle, so it
        // spans 110 to 410 and leaves 20 units before the description at 430.
        pictureNode.Position = new Vector3(0, -110 - PictureBox / 2, 0);
        loading.Node.AnchorMin = loading.Node.AnchorMax = pictureNode.AnchorMin;
        loading.Node.Position = pictureNode.Position;
        // Both sparkle nodes lie exactly on the picture; the handler turns on one of them for a
        // bundle and neither for an info popup.
        normal.AnchorMin = normal.AnchorMax = urgent.AnchorMin = urgent.AnchorMax = pictureNode.AnchorMin;
        normal.Position = urgent.Position = pictureNode.Position;
        Layout.Anchor(bundle, Edge.Top, 150);
        Layout.Anchor(description.Node, Edge.Top, 430);
        Layout.Anchor(fullPrice.Node, Edge.Bottom, 120);
        Layout.Anchor(close.Node, Edge.BottomLeft, 30, 20);
        Layout.Anchor(buy.Node, Edge.BottomRight, 30, 14);
        gem.Node.AnchorMin = gem.Node.AnchorMax = new Vector2(1, 0);
        // Counts left from the bottom right corner: the button's 30 margin, its width, then 26.
        // Half of the 40-wide gem takes 20 of those, leaving a gap of 6. With a button 200 wide, x
        // is -256.
        gem.Node.Position = new Vector3(-30 - buy.Node.SizeDelta.X - 26, 62, 0);
        Layout.Anchor(ok.Node, Edge.Bottom, 14);
        // The handler requires the countdown when it is created, and the countdown needs the
        // handler for its words. The lambda reads this variable at each call, so it gives an empty
        // text until the handler is assigned.
        ContextualPopupHUDHandler? made = null;
        var countdown = new OfferCountdown { Text = subtitle.Text, Words = left => made?.TimerWords(left) ?? "" };
        subtitle.Node.AddComponent(countdown);
        var handler = new ContextualPopupHUDHandler
        {
            Popup = parts.Popup,
            m_title = parts.Title.Text,
            m_subTitle = subtitle.Text,
            m_description = description.Text,
            m_mainImage = picture,
            m_imageLoading = loading.Node,
            m_pnlShopBundle = bundle,
            Slots = slots,
            m_closeButton = close.Node,
            m_confirmationButton = ok.Node,
            m_purchaseButton = buy,
            m_purchaseButtonImage = gem.Node,
            m_originalPriceText = fullPrice.Text,
            m_normalParticles = normal,
            m_urgentParticles = urgent,
            m_urgentText = urgentText.Node,
            m_content = content,
            Countdown = countdown,
            IsUrgent = isUrgent,
            RefreshCounters = refreshCounters,
        };
        made = handler;
        parts.Root.AddComponent(handler);
        // Running out of time only disables the action; the window stays open until it is closed.
        countdown.Expired += handler.TimeUp;
        close.OnClick(handler.Close);
        // Both buttons lead to the same action because the handler shows one or the other: buy for
        // a bundle, ok for an info popup.
        buy.OnClick(handler.ExecutePopupEvent);
        ok.OnClick(handler.ExecutePopupEvent);
        return handler;
    }

    private static Node Sparkles(string name, string recipe)
    {
        // The recipe name selects the effect; the node takes the picture's size so that it can
        // share its position.
        var node = new Node(name).With(new ParticleSystem(recipe));
        node.SizeDelta = new Vector2(PictureBox, PictureBox);
        return node;
    }
}
