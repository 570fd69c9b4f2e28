/*
 * Builds the calendar's fixed parts once and gives the DailyRewardHUDHandler two factories, Row
 * and Day, for the parts that depend on the configuration. The handler calls them when it builds
 * the calendar in StartDailyRewards, and destroys the rows again before a rebuild. Day makes a
 * cell without content; the handler then calls the view's Setup to fill in pictures, amounts and
 * state. A tap goes from the cell's button to its view, which reports back to the calendar and
 * sends the claim through the controller.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Shop.Daily;

/// <summary>Builds the calendar that heads the shop's daily tab: its ribbon, rows of day cells, the hand and the words for tomorrow.</summary>
public static class DailyScreens
{
    private const float Width = 580;
    private const float DayWidth = 132;
    private const float DayHeight = 176;
    private const float DayGap = 10;
    private const float HandTip = 0.6f;

    public static DailyRewardHUDHandler Build(Node tab, DailyController controller, Action resetScroll)
    {
        var calendar = new Node("DailyCalendar") { SizeDelta = new Vector2(Width, 10) }.With(
            new LayoutGroup { Spacing = 12, FitContent = true }
        );
        var ribbon = Kit.Ribbon("RibbonDailyRewards", DailyTexts.Title);
        var rows = new Node("DailyRows") { SizeDelta = new Vector2(Width, 10) }.With(
            new LayoutGroup { Spacing = 14, FitContent = true }
        );
        var tomorrow = Kit.Label(
                "DailyTomorrow",
                TextPreset.Body.Sized(26).Aligned(HorizontalAlign.Center),
                DailyTexts.Tomorrow
            )
            .Size(Width, 44);
        var hand = Kit.Picture("DailyHand", "idle/hand", HandTip).Node;
        calendar.Add(ribbon.Node, rows, tomorrow.Node);
        tab.Add(calendar);
        // The tab's list may already hold other children; index 0 puts the calendar ahead of them.
        calendar.SetSiblingIndex(0);
        // The handler passes itself to makeDay, because a cell needs the calendar's DayPressed and
        // DayConfirmed and the handler does not exist yet while this initialiser runs.
        var handler = new DailyRewardHUDHandler
        {
            Controller = controller,
            rowsParent = rows,
            dailyItemRow = Row,
            makeDay = (single, calendarHandler) => Day(single, controller, calendarHandler),
            tomorrowText = tomorrow.Node,
            handSpine = hand,
            resetScroll = resetScroll,
        };
        calendar.AddComponent(handler);
        // The hand starts out under the calendar and moves into a day's cell when it points at
        // one. CleanDailies brings it back here before destroying the rows, or it would be
        // destroyed with them.
        calendar.Add(hand);
        hand.SetActive(false);
        return handler;
    }

    /// <summary>
    /// The row keeps its full width however many days it holds. Four days take 4 * 132 + 3 * 10 =
    /// 558 of the 580 units; a fifth would need 700.
    /// </summary>
    private static Node Row() =>
        new Node("DailyRow") { SizeDelta = new Vector2(Width, DayHeight) }.With(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = DayGap,
                FitContent = false,
            }
        );

    /// <summary>A day cell: one big icon for a pack of one item, a column of small ones for more.</summary>
    private static DailyRewardItemView Day(bool single, DailyController controller, DailyRewardHUDHandler calendar)
    {
        var node = new Node("DailyDay") { SizeDelta = new Vector2(DayWidth, DayHeight) };
        // Larger than the cell by 14 and added before the look, so 7 units of gold show on each
        // side of today's card.
        var glow = new Node("DailyGlow") { SizeDelta = new Vector2(DayWidth + 14, DayHeight + 14) }.With(
            new Image
            {
                Color = Palette.Gold.Base,
                CornerRadius = 30,
                HitTarget = false,
            }
        );
        // The view dims a day through this group's alpha. Glow and tick are siblings of this node,
        // not children, so dimming leaves them alone.
        var look = new Node("DailyLook") { SizeDelta = new Vector2(DayWidth, DayHeight) };
        var group = look.AddComponent(new CanvasGroup { BlocksPointers = false });
        var card = Kit.Card("DailyCard", DayWidth, DayHeight);
        card.Node.GetComponent<Image>()!.HitTarget = true;
        var title = Kit.Text("DailyTitle", TextPreset.Name.Sized(22).Aligned(HorizontalAlign.Center), "")
            .Size(DayWidth - 12, 30)
            .At(0, 64);
        // The view's Setup fills as many icons as are made here and hides the spare ones: a pack
        // of two resources leaves the third hidden, and a fourth resource would not be shown.
        var count = single ? 1 : 3;
        var icons = new List<Image>();
        var values = new List<Label>();
        look.Add(card.Node, title.Node);
        for (var i = 0; i < count; i++)
        {
            // A single icon sits just above the middle; in a column the icons step down by 40, at
            // y 32, -8 and -48, with their amounts to the right.
            var (y, size) = single ? (4f, 78f) : (32 - i * 40f, 34f);
            var x = single ? 0 : -28f;
            var icon = new Node($"DailyIcon{i}")
            {
                Position = new Vector3(x, y, 0),
                SizeDelta = new Vector2(size, size),
            }.With(new Image("icons/coin") { PreserveAspect = true, HitTarget = false });
            var value = Kit.Text($"DailyValue{i}", TextPreset.Name.Sized(single ? 24 : 20), "")
                .Size(single ? DayWidth - 12 : 70, 30)
                .At(single ? 0 : 28, single ? -54 : y);
            look.Add(icon, value.Node);
            icons.Add(icon.GetComponent<Image>()!);
            values.Add(value.Text);
        }
        var claimed = Kit.Icon("DailyClaimed", "check", 70).Node;
        node.Add(glow, look, claimed);
        var button = node.AddComponent(new Button());
        // Fully transparent, it is there to give the button a hit area over the whole cell.
        node.With(new Image { Color = Color.White.WithAlpha(0), HitTarget = true });
        var view = new DailyRewardItemView
        {
            dailyTitleText = title.Text,
            itemImages = icons,
            itemValuesText = values,
            claimButton = button,
            claimedMark = claimed,
            todayGlow = glow,
            look = group,
            Controller = controller,
            Pressed = calendar.DayPressed,
            Confirmed = calendar.DayConfirmed,
        };
        // Attached only after its fields are set, since the view's Awake subscribes to
        // claimButton.
        node.AddComponent(view);
        return view;
    }
}
