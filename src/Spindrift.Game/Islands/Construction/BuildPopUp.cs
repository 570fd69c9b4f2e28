/*
 * Lays out the build popup from fixed coordinates and returns it hidden, with a BuildPopUpHandler
 * on its root that holds the parts to be updated. Build makes the veil, panel and title, then
 * calls Row for each base and Progress for the bar below the rows. Row in turn calls Thumb for
 * each building level. Each helper adds its nodes to the parent it is given and returns the
 * components, so a new part must be both added to the tree and passed on to its owner.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Construction;

/// <summary>Builds the build popup: a cream panel of five rows, one per base, and the island's progress.</summary>
public static class BuildPopUp
{
    /// <summary>Over the island and the wheel, under the side menu and the popups.</summary>
    public const int SortOrder = 40;

    private const string TitlePicture = "ui/popup-title-blank";

    private const float PanelLeft = -328;
    private const float PanelTop = 440;
    /// <summary>
    /// Rows are laid out downwards from here, y growing upwards: row 0 has its top at 362, row 1 at
    /// 212, row 4 at -238.
    /// </summary>
    private const float RowTop = 362;
    private const float RowPitch = 150;
    /// <summary>
    /// Scales the card picture alone; the name, thumbnails and button on it are placed in unscaled
    /// units, so a change here calls for checking their offsets too.
    /// </summary>
    private const float RowScale = 0.95f;
    private const float ThumbPitch = 64;

    // Inside the rounded ends of the button's upper half, where a long word would touch the rim.
    private const float CaptionWidth = 116;
    private static readonly Vector2 ThumbSize = new(58, 64);

    public static BuildPopUpHandler Build(IslandsModel model)
    {
        var root = new Node("BuildPopup").With(new Canvas { SortOrder = SortOrder, OverrideSorting = true });
        var veil = new Node("Veil").With(new Image { Color = Palette.Dim });
        var body = new Node("Body");
        root.Add(veil, body);
        root.Stretch();
        veil.Stretch();
        body.Stretch();
        var title = Widgets.Picture("Title", TitlePicture, 0, PanelTop + 36);
        var titleText = Widgets
            .Lettering("TitleText", Widgets.Say(IslandTexts.Title), 46, Palette.Coral.Outline, 360, 60)
            .Keyed(IslandTexts.Title);
        title.Add(titleText);
        LetteringFace.Letter(TitlePicture, titleText);
        body.Add(Widgets.Picture("Panel", "ui/panel-popup", PanelLeft, PanelTop), title);
        var close = Widgets.PictureButton("CloseBuild", "ui/button-close", 300, PanelTop - 4);
        // Row adds its node to the body as a side effect, so ToList is needed to run it exactly
        // once per base at this point; a lazy sequence would build rows whenever it was
        // enumerated.
        var rows = Enumerable.Range(0, BuildingLevels.BasesPerIsland).Select(i => Row(body, i)).ToList();
        // With five rows the progress block starts at 362 - 5 * 150 - 12 = -400, so it moves down
        // by itself when the row count or pitch grows.
        var (fill, text) = Progress(body, RowTop - BuildingLevels.BasesPerIsland * RowPitch - 12);
        body.Add(close);
        // The handler comes after the parts because its properties are set at creation and need
        // the finished rows, button and bar.
        root.With(
            new BuildPopUpHandler
            {
                Model = model,
                Body = body,
                Rows = rows,
                Close = close.GetComponent<Button>()!,
                ProgressFill = fill,
                ProgressText = text,
            }
        );
        // The popup starts closed and stays out of sight until its root is activated.
        root.SetActive(false);
        return root.GetComponent<BuildPopUpHandler>()!;
    }

    private static BuildPopUpRow Row(Node body, int index)
    {
        var top = RowTop - index * RowPitch;
        var left = -277f;
        var node = new Node($"Row{index}");
        node.Add(Widgets.Picture("Card", "ui/row-card", left, top, RowScale));
        // Positions are centres: adding 150, half the label's width of 300, puts the name's left
        // edge at left + 22, in line with the first thumbnail.
        var name = Widgets
            .OnCream("Name", "", 27, 300, 36, HorizontalAlign.Left)
            .Keyed(IslandTexts.Title)
            .At(left + 22 + 150, top - 28);
        // The shield's countdown stands on the action button's top edge, clear of the longest building names.
        var protection = Widgets.Lettering("Protection", "", 22, Palette.Blue.Outline, 90, 30).At(left + 400, top - 30);
        protection.Add(Widgets.Picture("Shield", "icons/shield", -48, 0, 0.28f));
        node.Add(name);
        var items = new List<BuildPopUpItem>();
        // Thumbnails are 58 wide at a pitch of 64, which leaves gaps of 6; the first is centred at
        // -277 + 22 + 29 = -226, the second at -162.
        for (var level = 0; level < BuildingLevels.PerBase; level++)
            items.Add(Thumb(node, level, left + 22 + ThumbSize.X / 2 + level * ThumbPitch, top - 90));
        var actionX = left + 555 - 92;
        var actionY = top - 70;
        var action = Widgets.PictureButton($"Build{index}", "ui/button-wide-green", actionX, actionY, 0.88f);
        // Caption, price and coin become children of the button, so their offsets count from its
        // centre: the caption in the upper half, the coin and price side by side below.
        var caption = Widgets
            .Lettering("Caption", "", 19, Palette.Leaf.Outline, CaptionWidth, 26)
            .Keyed(IslandTexts.Build)
            .At(0, 17);
        var price = Widgets.Lettering("Price", "", 24, Palette.Leaf.Outline, 104, 30).At(16, -12);
        var coin = Widgets.Picture("Coin", "icons/coin", -52, -12, 0.28f);
        action.Add(caption, price, coin);
        // Stands at the very position of the action button, so a row should show one of the two at
        // a time or they overlap.
        var done = new Node("Done") { Position = new Vector3(actionX, actionY, 0) };
        done.Add(
            Widgets.Picture("Check", "ui/check", -58, 0, 0.6f),
            // Starts after the check and shrinks before the card's edge, whatever the word's length.
            Widgets
                .Text(
                    "DoneText",
                    "",
                    Engine.Text.Lettering.Look(Palette.Leaf.Outline, Color.White),
                    24,
                    100,
                    30,
                    HorizontalAlign.Left
                )
                .Keyed(IslandTexts.Done)
                .At(16, 0)
        );
        node.Add(action, done, protection);
        body.Add(node);
        return node.With(
                new BuildPopUpRow
                {
                    BaseIndex = index,
                    BuildingName = name.GetComponent<Label>()!,
                    Items = items,
                    Action = action.GetComponent<Button>()!,
                    ActionPicture = action.GetComponent<Image>()!,
                    ActionCaption = caption.GetComponent<Label>()!,
                    ActionPrice = price.GetComponent<Label>()!,
                    ActionCoin = coin,
                    Done = done,
                    Protection = protection.GetComponent<Label>()!,
                }
            )
            .GetComponent<BuildPopUpRow>()!;
    }

    private static BuildPopUpItem Thumb(Node row, int level, float x, float y)
    {
        var node = new Node($"Level{level}") { Position = new Vector3(x, y, 0) };
        // Eight units larger than the frame and added before it, so it shows as a rim of 4 units
        // around the card.
        var glow = new Node("Glow") { SizeDelta = ThumbSize + new Vector2(8) }.With(
            new Image
            {
                Color = Palette.Gold.Base,
                CornerRadius = 14,
                HitTarget = false,
            }
        );
        var card = new Node("Frame") { SizeDelta = ThumbSize }.With(
            new Image
            {
                Color = Palette.Sand.Highlight,
                CornerRadius = 10,
                HitTarget = false,
            }
        );
        // The mask has the same corner radius as the frame, so the picture is cut to the card's
        // rounded shape.
        card.With(new Mask { CornerRadius = 10 });
        // Places the picture at 4 - 32 = -28, which is 4 units above the frame's bottom edge.
        var picture = new Node("Picture") { Position = new Vector3(0, 4 - ThumbSize.Y / 2, 0) }.With(
            new Image { HitTarget = false }
        );
        card.Add(picture);
        var check = Widgets.Picture("Check", "ui/check", 20, -26, 0.32f);
        var wrench = Widgets.Picture("Wrench", "icons/wrench", 20, -24, 0.4f);
        node.Add(glow, card, check, wrench);
        row.Add(node);
        return node.With(
                new BuildPopUpItem
                {
                    Level = level,
                    ItemImage = picture.GetComponent<Image>()!,
                    CheckImage = check,
                    Wrench = wrench,
                    Highlight = glow,
                }
            )
            .GetComponent<BuildPopUpItem>()!;
    }

    /// <summary>
    /// Takes y as the top of the block and hangs everything below it: for -400 the caption lies at
    /// -406 and the track at -448.
    /// </summary>
    private static (Image Fill, Label Text) Progress(Node body, float y)
    {
        body.Add(
            Widgets
                .OnCream("ProgressCaption", Widgets.Say(IslandTexts.Progress), 24, 300, 30, HorizontalAlign.Center)
                .Keyed(IslandTexts.Progress)
                .At(0, y - 6)
        );
        var track = new Node("ProgressTrack")
        {
            Position = new Vector3(0, y - 48, 0),
            SizeDelta = new Vector2(420, 34),
        }.With(
            new Image
            {
                Color = Palette.Iron.Shade,
                CornerRadius = 17,
                HitTarget = false,
            }
        );
        // Four units smaller than the track on each side, which leaves a dark border; both radii
        // are half their heights, so the ends are round. The fill mode lets progress show as a
        // share of the picture while the node keeps its full size.
        var fill = new Node("ProgressFill") { SizeDelta = new Vector2(412, 26) }.With(
            new Image
            {
                Color = Palette.Leaf.Base,
                CornerRadius = 13,
                Mode = ImageMode.Filled,
                FillMethod = FillMethod.Horizontal,
                HitTarget = false,
            }
        );
        var text = Widgets.Lettering("ProgressText", "", 24, Palette.Leaf.Outline, 120, 30);
        track.Add(fill, text);
        // The track ends at 210 on either side, so the star and the chest at 236 sit just over its
        // ends.
        body.Add(
            track,
            Widgets.Picture("ProgressStar", "icons/star", -236, y - 48, 0.5f),
            Widgets.Picture("ProgressChest", "icons/chest", 236, y - 48, 0.5f)
        );
        return (fill.GetComponent<Image>()!, text.GetComponent<Label>()!);
    }

    /// <summary>
    /// Returns the node so that placing it can end a chain of calls; it replaces the whole
    /// position, with depth set to 0.
    /// </summary>
    private static Node At(this Node node, float x, float y)
    {
        node.Position = new Vector3(x, y, 0);
        return node;
    }
}
