/*
 * Lays out the chest popup in code and returns the widgets that change later as a ChestPopupParts.
 * Build adds the root to the given parent, then the veil, the chest and its texts, the choices,
 * the slots, the card and last the two offer panels, nearly all placed by fixed offsets. Small
 * helpers make the repeated pieces, attach them to the node they are given and return what Build
 * needs to pass on. Labels without a text key start empty, and the root is left inactive, so the
 * popup shows nothing until its user fills it in and activates it.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;
using KitBuilder = Spindrift.Game.Interface.Kit.Kit;

namespace Spindrift.Game.Collection.Popup;

/// <summary>
/// Builds the chest popup over the whole screen: the found banner, the two-layer title, the chest, what it holds
/// at least, its price, the choices, the four slot pictures, the waiting chests, the discard panel, the card and the
/// extra-card offer with its failure panel.
/// </summary>
public static class ChestPopupScreen
{
    /// <summary>
    /// The number of mini card icons built, and so the most that can show at once. At 44 units
    /// apart they run from x = -210 to 186, which leaves room for the text at 270; a larger count
    /// would run into it.
    /// </summary>
    public const int MiniCardSlots = 10;
    private const float ChestScale = 1.25f;
    /// <summary>
    /// Distance between slot centres. With four slots the offsets are -225, -75, 75 and 225, which
    /// fit the 640-wide shelf.
    /// </summary>
    private const float SlotPitch = 150;
    private const float SlotPictureScale = 0.42f;
    private const float QueuePictureScale = 0.3f;
    private const float VeilAlpha = 0.85f;
    private const float KeysPlateTop = 150;

    /// <summary>Units the discard panel's two buttons are lengthened by, for "Deitar fora" at its full size.</summary>
    private const float DiscardButtonExtra = 30;

    /// <summary>Units the offer's buttons are lengthened by, so that "No thanks" and its translation keep their size.</summary>
    private const float OfferButtonExtra = 50;

    /// <summary>
    /// Each call makes a new tree and keeps no reference to it, so the caller has to hold on to the
    /// returned parts. The chest, the card, its tap area, the earned amount and both offer panels
    /// are switched off one by one. The discard panel, the choice buttons and the slots are hidden
    /// only by the inactive root, so whoever shows the root must first decide which of them belong
    /// to the current state.
    /// </summary>
    public static ChestPopupParts Build(Node parent)
    {
        // The canvas overrides sorting, so the popup is ordered by PopupFrame.SortOrder and not by
        // its place under the parent.
        var root = new Node("ChestPopup").With(new Canvas { OverrideSorting = true, SortOrder = PopupFrame.SortOrder });
        parent.Add(root);
        root.Stretch();
        // Deeper than the plain popups' dim: the wheel's deck and counters stay well back behind the chest's choices.
        var veil = new Image { Color = Palette.Dim.WithAlpha(VeilAlpha) };
        var veilNode = new Node("ChestVeil").With(veil);
        root.Add(veilNode);
        // The negative margins carry the veil 400 units past the root on each side, so no bare
        // strip shows at the screen's edges.
        veilNode.Stretch(-400, -400, -400, -400);

        var keysPlate = KitBuilder.Counter("ChestKeys", "key", 214);
        root.Add(keysPlate.Node);
        // Below the top bar's shields, which stay in sight over the popup.
        Layout.Anchor(keysPlate.Node, Edge.TopLeft, 24, KeysPlateTop);
        var back = KitBuilder.Round("ChestBack", RoundKind.Back);
        root.Add(back.Node);
        Layout.Anchor(back.Node, Edge.TopRight, 24, 180);

        var banner = KitBuilder.Ribbon("ChestFound", "gainChest_found", wide: true);
        root.Add(banner.Node);
        banner.Node.Position = new Vector3(0, 400, 0);

        var title = new Node("ChestTitle") { Position = new Vector3(0, 300, 0), SizeDelta = new Vector2(600, 70) };
        root.Add(title);
        // The title is two labels in one box: a dark one 5 units lower, then the gold one over it.
        // Both start empty and must be given the same name, or the edge will not match the
        // letters.
        var bottom = Lettered(title, "ChestTitleBot", 52, Palette.Ink, Palette.Ink, new Vector2(0, -5));
        var top = Lettered(title, "ChestTitleTop", 52, Palette.Wood.Outline, Palette.Gold.Highlight, Vector2.Zero);

        var queue = new Node("ChestQueue") { Position = new Vector3(290, 170, 0), SizeDelta = new Vector2(110, 300) };
        root.Add(queue);
        var queued = new List<Image>();
        // Three waiting chests stand in a column at y = 90, -5 and -100. They ignore taps and
        // start with the empty-slot picture, which also sets their size.
        for (var i = 0; i < 3; i++)
        {
            var picture = new Image(GetChestUtils.EmptyChestSprite) { HitTarget = false };
            var node = new Node("Queued" + i)
            {
                Position = new Vector3(0, 90 - i * 95, 0),
                Scale = new Vector3(QueuePictureScale, QueuePictureScale, 1),
            }.With(picture);
            KitBuilder.SizeTo(node, GetChestUtils.EmptyChestSprite);
            queue.Add(node);
            queued.Add(picture);
        }

        // These three nodes draw nothing; they mark places for the chest. They are children of the
        // root, as the chest is, so their positions can be given to it without conversion, as
        // happens with the centre just below.
        var first = Anchor(root, "ChestFirstPosition", 0, 110);
        var centre = Anchor(root, "ChestCentre", 0, 40);
        var below = Anchor(root, "ChestBottom", 0, -260);
        var chestNode = new Node("ChestSpine") { Position = centre.Position };
        root.Add(chestNode);
        // The rigs are built under a node that already hangs in the tree, and that node is
        // switched off only afterwards.
        var chest = ChestRigs.Build(chestNode, ChestScale);
        chestNode.SetActive(false);

        var countBox = KitBuilder.Card("CardCountBox", 120, 64).At(210, -40);
        root.Add(countBox.Node);
        var countIcon = KitBuilder.Picture("CardCountIcon", "cardimages/Card_Back", 0.16f).At(-30, 0);
        countBox.Node.Add(countIcon.Node);
        var cardsAmount = Plain(countBox.Node, "CardsAmount", 30, new Vector2(24, 0), new Vector2(60, 44));

        var mini = new Node("MiniCards") { Position = new Vector3(-30, -150, 0), SizeDelta = new Vector2(500, 50) };
        root.Add(mini);
        var minis = new List<Image>();
        for (var i = 0; i < MiniCardSlots; i++)
        {
            // Each icon starts with the picture of entry 0, so the popup has to set the right
            // MiniCardIcon for each entry it shows and hide the icons it does not use.
            var icon = new Image(MiniCardIcon(0)) { HitTarget = false };
            var node = new Node("MiniCard" + i)
            {
                Position = new Vector3(-210 + i * 44, 0, 0),
                SizeDelta = new Vector2(36, 50),
            }.With(icon);
            mini.Add(node);
            minis.Add(icon);
        }
        var miniText = Plain(mini, "MiniCardsText", 28, new Vector2(270, 0), new Vector2(80, 44));

        var description = KitBuilder.Text(
            "ChestDescription",
            TextPreset.Counter.Sized(24).Wrapping().Aligned(HorizontalAlign.Center),
            ""
        );
        root.Add(description.Node);
        description.Node.SizeDelta = new Vector2(600, 70);
        description.Node.Position = new Vector3(0, -215, 0);

        var openNow = KitBuilder.Button("OpenNow", ButtonColour.Green, "gainChest_openNow").At(220, -330);
        // The price hangs on the open button, so it moves, shows and hides with it.
        var price = PriceTag(openNow.Node);
        var openLater = KitBuilder.Button("OpenLater", ButtonColour.Blue, "gainChest_openLater").At(-220, -330);
        // Swap sits between the other two choices in the same row, 220 units from each.
        var swap = KitBuilder.Button("Swap", ButtonColour.Orange, "gainChest_swap").At(0, -330);
        root.Add(openNow.Node, openLater.Node, swap.Node);

        // The panel's centre at y = -285 and its height of 250 put it over the row of choices at y
        // = -330, so the two share one area of the screen.
        var discard = KitBuilder.Card("DiscardPanel", 660, 250).At(0, -285);
        root.Add(discard.Node);
        var discardText = KitBuilder.Text(
            "ChestDiscardText",
            TextPreset.Body.Sized(24).Wrapping().Aligned(HorizontalAlign.Center),
            ""
        );
        discard.Node.Add(discardText.Node);
        discardText.Node.SizeDelta = new Vector2(560, 110);
        discardText.Node.Position = new Vector3(0, 50, 0);
        var discardConfirm = KitBuilder
            .Button("DiscardConfirm", ButtonColour.Red, "gainChest_discard")
            .Lengthened(DiscardButtonExtra)
            .At(215, -45);
        var discardBack = KitBuilder
            .Button("DiscardBack", ButtonColour.Blue, "gainChest_back")
            .Lengthened(DiscardButtonExtra)
            .At(-215, -45);
        discard.Node.Add(discardConfirm.Node, discardBack.Node);

        var slotsPanel = new Node("ChestSlotsPanel") { Position = new Vector3(0, -510, 0), SizeDelta = new(640, 150) };
        root.Add(slotsPanel);
        // The four places stand on a card of their own, so that the deck's buttons under the veil do not show
        // through the empty ones.
        var shelf = KitBuilder.Card("ChestSlotsShelf", 640, 150);
        // The focus card is 20 units taller than the shelf and shows as a rim above and below it.
        // Only the focus is handed out, so it can be switched while the shelf stays behind the
        // slots.
        var focus = KitBuilder.Card("ChestSlotsFocus", 640, 170);
        slotsPanel.Add(shelf.Node, focus.Node);
        var slotsText = KitBuilder
            .Label("ChestSlotsText", TextPreset.Counter.Sized(24), "treasure_pickSlot")
            .At(0, 100);
        slotsText.Node.SizeDelta = new Vector2(600, 36);
        slotsPanel.Add(slotsText.Node);
        var slots = new List<ChestSpriteSlotView>();
        // The slot count comes from GetChestUtils, but the centring offset of 1.5 suits exactly
        // four. Another count needs (count - 1) / 2 there, and a shelf of matching width.
        for (var i = 0; i < GetChestUtils.GetMaxAmountChest(); i++)
        {
            var picture = new Image(GetChestUtils.EmptyChestSprite);
            var node = new Node("SlotPicture" + i) { Position = new Vector3((i - 1.5f) * SlotPitch, 0, 0) };
            var art = new Node("Art") { Scale = new Vector3(SlotPictureScale, SlotPictureScale, 1) }.With(picture);
            // The art must be sized before the next line reads its size. Scale does not change
            // SizeDelta, so the outer node is given the scaled size itself: art 200 units wide
            // gives a slot 84 wide, and the tap area matches the picture.
            KitBuilder.SizeTo(art, GetChestUtils.EmptyChestSprite);
            node.SizeDelta = art.SizeDelta * SlotPictureScale;
            node.Add(art);
            var button = new Button();
            node.AddComponent(button);
            slotsPanel.Add(node);
            // The view gets its picture and button in the initializer because its Awake subscribes
            // to the button's click. Taps then reach the popup through the view's Chosen event,
            // which names the slot.
            slots.Add(node.AddComponent(new ChestSpriteSlotView { m_chestimage = picture, m_button = button }));
        }

        // The image is fully clear and is there to give the button a surface to hit. It reaches
        // past the screen like the veil, so while active it takes taps anywhere; it starts off to
        // leave the other buttons reachable.
        var cardTapNode = new Node("CardTap").With(new Image { Color = Color.Transparent });
        root.Add(cardTapNode);
        cardTapNode.Stretch(-400, -400, -400, -400);
        var cardTap = cardTapNode.AddComponent(new Button());
        cardTapNode.SetActive(false);
        var cardView = CardView.Build(root);
        cardView.Node.SetActive(false);
        // An empty node at the root's origin, handed out as a reference point with no picture of
        // its own.
        var cardAux = new Node("CardAux");
        root.Add(cardAux);

        var earn = new Node("EarnIcon") { SizeDelta = new Vector2(220, 60) };
        root.Add(earn);
        // The coin is only the starting picture; the image and the amount are both handed out so
        // that each reward can set its own.
        var earnIcon = new Image("icons/coin") { HitTarget = false };
        var earnIconNode = new Node("EarnPicture") { Position = new Vector3(-70, 0, 0), SizeDelta = new(52, 52) }.With(
            earnIcon
        );
        earn.Add(earnIconNode);
        var earnText = Plain(earn, "EarnAmount", 34, new Vector2(30, 0), new Vector2(160, 50));
        earn.SetActive(false);

        // Both panels come from the same helper and stand in the same place, so only one should be
        // active at a time. The tuple is positional: panel, agreeing button, refusing button.
        var (offer, watch, decline) = OfferPanel(
            root,
            "ExtraCardOffer",
            "cards_extraOffer",
            "WatchVideo",
            "cards_watchVideo",
            "NoThanks",
            "cards_noThanks"
        );
        var (failed, retry, failedOk) = OfferPanel(
            root,
            "VideoFailed",
            "cards_videoFailed",
            "RetryVideo",
            "cards_tryAgain",
            "FailedOk",
            "cards_noThanks"
        );

        root.SetActive(false);
        return new ChestPopupParts
        {
            Root = root,
            Veil = veil,
            chestSlot = slots,
            chestsOnQueueImages = queued,
            chestFound = banner.Node,
            chestName_bot = bottom,
            chestName_top = top,
            keysAmount = keysPlate.Amount,
            cardsAmount = cardsAmount,
            cardCountBox = countBox.Node,
            chestDescription = description.Text,
            chestDiscardText = discardText.Text,
            keysToOpenChest = [price],
            chestFirstPosition = first,
            centerOfScreen = centre,
            bottomOfScreen = below,
            chestSpine = chest,
            cardView = cardView,
            cardAux = cardAux,
            openLaterButton = openLater,
            openNowButton = openNow,
            swapButton = swap,
            backButton = back,
            discardOption = discard.Node,
            discardConfirm = discardConfirm,
            discardBack = discardBack,
            chestSlotsPanel = slotsPanel,
            chestSlotsFocus = focus.Node,
            chestSlotsText = slotsText.Node,
            chestQueuePanel = queue,
            titleChest = title,
            miniCards = minis,
            miniCardsHolder = mini,
            miniCardstext = miniText,
            extraCardObj = offer,
            watchVideo = watch,
            declineVideo = decline,
            popupFailAds = failed,
            retryVideo = retry,
            failedOk = failedOk,
            earnImage = earn,
            earnIcon = earnIcon,
            earnText = earnText,
            cardTap = cardTap,
        };
    }

    /// <summary>The small card icon of an entry of the chest's minimums: pet cards, Legendary down to Common, the rest.</summary>
    public static string MiniCardIcon(int entry) =>
        entry switch
        {
            0 => "cards/mini-pet",
            1 => "cards/mini-legendary",
            2 => "cards/mini-epic",
            3 => "cards/mini-rare",
            4 => "cards/mini-common",
            _ => "cards/mini-any",
        };

    /// <summary>
    /// Makes a text panel with two buttons and returns it switched off. The agreeing button stands
    /// on the right at x = 150 and the refusing one on the left at -150. The text node takes the
    /// panel's name with "Text" added, so the names given must differ between panels to stay
    /// distinct.
    /// </summary>
    private static (Node Panel, ButtonWidget Yes, ButtonWidget No) OfferPanel(
        Node root,
        string name,
        string textKey,
        string yesName,
        string yesKey,
        string noName,
        string noKey
    )
    {
        var panel = KitBuilder.Card(name, 600, 300).At(0, -250);
        root.Add(panel.Node);
        var text = KitBuilder.Label(
            name + "Text",
            TextPreset.Body.Sized(26).Wrapping().Aligned(HorizontalAlign.Center),
            textKey
        );
        panel.Node.Add(text.Node);
        text.Node.SizeDelta = new Vector2(540, 120);
        text.Node.Position = new Vector3(0, 60, 0);
        var yes = KitBuilder.Button(yesName, ButtonColour.Purple, yesKey).Lengthened(OfferButtonExtra).At(150, -75);
        var no = KitBuilder.Button(noName, ButtonColour.Blue, noKey).Lengthened(OfferButtonExtra).At(-150, -75);
        panel.Node.Add(yes.Node, no.Node);
        panel.Node.SetActive(false);
        return (panel.Node, yes, no);
    }

    /// <summary>
    /// Adds a bare node at a point relative to the root's centre; unlike Layout.Anchor, it pins
    /// nothing to a screen edge.
    /// </summary>
    private static Node Anchor(Node root, string name, float x, float y)
    {
        var node = new Node(name) { Position = new Vector3(x, y, 0) };
        root.Add(node);
        return node;
    }

    /// <summary>The price on the open button: a key and its count, beside the button's word.</summary>
    private static Label PriceTag(Node button)
    {
        // Position is relative to the button, so the tag sits 62 units above its middle, with the
        // key to the left and the count to the right.
        var tag = new Node("OpenNowPrice") { Position = new Vector3(0, 62, 0), SizeDelta = new Vector2(120, 44) };
        button.Add(tag);
        var key = KitBuilder.Icon("OpenNowKey", "key", 40).At(-30, 0);
        tag.Add(key.Node);
        return Plain(tag, "OpenNowPriceText", 30, new Vector2(22, 0), new Vector2(70, 44));
    }

    /// <summary>
    /// Makes an empty label in the counter style and returns the label, not its node, since callers
    /// only change the text. Position and box are relative to the parent.
    /// </summary>
    private static Label Plain(Node parent, string name, float size, Vector2 at, Vector2 box)
    {
        var preset = TextPreset.Counter.Sized(size);
        var label = new Label("", preset.Style, preset.Look);
        var node = new Node(name) { Position = new Vector3(at, 0), SizeDelta = box }.With(label);
        parent.Add(node);
        return label;
    }

    /// <summary>
    /// Like Plain, but with its own outline and fill colours, and it fills the parent's box instead
    /// of having a size.
    /// </summary>
    private static Label Lettered(Node parent, string name, float size, Color dark, Color fill, Vector2 offset)
    {
        var preset = TextPreset.Counter.Sized(size);
        var label = new Label("", preset.Style, Lettering.Look(dark, fill));
        var node = new Node(name) { Position = new Vector3(offset, 0) }.With(label);
        parent.Add(node);
        node.Stretch();
        // The offset is set again because stretching lays the node out anew; without this the dark
        // layer could lose its 5-unit drop.
        node.Position = new Vector3(offset, 0);
        return label;
    }
}
