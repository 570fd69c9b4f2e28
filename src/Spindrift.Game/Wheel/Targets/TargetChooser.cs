using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Targets;

/// <summary>Builds the target chooser: a framed panel with the first target, two tabs and a scrolled list.</summary>
public static class TargetChooser
{
    private const float Width = 640;
    private const float RowWidth = 580;
    private const float RowHeight = 150;
    private const float RowGap = 12;
    private const float LineHeight = 40;

    /// <summary>The rise of the top line over the middle one, and the fall of the bottom line under it.</summary>
    private const float LineGap = 40;

    /// <summary>The portrait at the row's left end; the words start right of it.</summary>
    private const float PortraitX = -226;

    private const float PortraitScale = 0.7f;

    /// <summary>The portrait's width in canvas units: the picture at <see cref="PortraitScale"/>.</summary>
    private const float PortraitWidth = 189 / 1.5f * PortraitScale;

    /// <summary>Where the portrait's add-friend button opens: over the entry's lower line, beside the portrait.</summary>
    private const float AddFriendX = -60;
    private const float TextLeft = -166;
    private const float NameWidth = 170;
    private const float StarX = 22;

    /// <summary>The details run from the portrait to the button.</summary>
    private const float DetailWidth = 276;

    private const float ChooseX = 208;
    private const float ChooseScale = 0.85f;
    private const float TabScale = 1.25f;

    /// <summary>Down from the panel's top: the first target's middle, the tabs' middle and the list's top.</summary>
    private const float FirstTargetDown = 155;

    private const float TabsDown = 282;

    /// <summary>What the tabs and the list rise by when no first target shows: its slot, less a gap under the title.</summary>
    private const float FirstTargetRoom = 140;
    private const float ListDown = 332;
    private const float BottomMargin = 40;

    /// <summary>The list grows with its rows up to this many, then scrolls.</summary>
    private const int MaxRowsShown = 3;

    public static AttackSocialList Build(Node parent, RaidTargets targets, Func<AttackTarget?> firstTarget)
    {
        var root = new Node("TargetChooser").With(new Canvas { SortOrder = 16, OverrideSorting = true });
        var dim = Kit.Fill("ChooserDim", Palette.Dim, catchesPointers: true);
        var panel = Kit.Panel("ChooserPanel", Width, PanelHeight(MaxRowsShown));
        var title = Kit.Ribbon("ChooserTitle", RaidTexts.ChooseTarget, wide: true);
        FromTop(title.Node, 0, 10);
        var close = Kit.Round("ChooserClose", RoundKind.Close);
        FromTop(close.Node, Width / 2 - 20, 20);
        var first = Row("FirstTarget");
        FromTop(first, 0, FirstTargetDown);
        var revengeTab = Kit.Tab("RevengeTab", RaidTexts.RevengeTab, active: true);
        var friendsTab = Kit.Tab("FriendsTab", RaidTexts.FriendsTab, active: false);
        foreach (var (tab, x) in new[] { (revengeTab.Node, -130f), (friendsTab.Node, 130f) })
        {
            tab.Scale = new Vector3(TabScale, TabScale, 1);
            FromTop(tab, x, TabsDown);
        }
        var (revengeScroll, revengeContent) = List("RevengeList");
        var (friendsScroll, friendsContent) = List("FriendsList");
        var noFriends = Widgets.OnCream(
            "NoFriends",
            Widgets.Say(RaidTexts.NoFriends),
            30,
            520,
            50,
            HorizontalAlign.Center
        );
        FromTop(noFriends, 0, ListDown + RowHeight / 2);
        var loading = Widgets.Picture("ChooserLoading", "raids/spyglass", 0, 0, 0.8f);
        FromTop(loading, 0, ListDown + RowHeight / 2);
        panel.Node.Add(
            first,
            revengeTab.Node,
            friendsTab.Node,
            revengeScroll,
            friendsScroll,
            noFriends,
            loading,
            title.Node,
            close.Node
        );
        var holder = new Node("ChooserHolder");
        holder.Add(dim.Node, panel.Node);
        dim.Node.Stretch();
        holder.Stretch();
        root.Add(holder);
        root.Stretch();
        parent.Add(root);
        holder.SetActive(false);
        var list = root.With(
                new AttackSocialList
                {
                    panel = holder,
                    revengeButton = revengeTab,
                    friendsButton = friendsTab,
                    revengeContent = revengeContent,
                    friendsContent = friendsContent,
                    revengeScroll = revengeScroll,
                    friendsScroll = friendsScroll,
                    noFriendsPanel = noFriends,
                    noFriendsText = noFriends.GetComponent<Label>()!,
                    loadingGroup = loading,
                    firstAttackTarget = first.GetComponent<AttackSocialHUDHandler>()!,
                    listItem = () => Row("TargetEntry"),
                    targets = targets,
                    firstTarget = firstTarget,
                    fitRows = (rows, withFirst) =>
                        Fit(
                            panel.Node,
                            new Placed(
                                [revengeTab.Node, friendsTab.Node],
                                [revengeScroll, friendsScroll],
                                [noFriends, loading]
                            ),
                            rows,
                            withFirst
                        ),
                }
            )
            .GetComponent<AttackSocialList>()!;
        close.OnClick(list.ClosePanel);
        return list;
    }

    /// <summary>What stands under the first target: the tabs, the lists, and the words and spyglass in a list's place.</summary>
    private sealed record Placed(Node[] Tabs, Node[] Lists, Node[] InList);

    /// <summary>
    /// The panel holds as many rows as the list shows, one at least (for its words when empty). Without a first
    /// target its slot closes: the tabs and the list come up under the title.
    /// </summary>
    private static void Fit(Node panel, Placed placed, int rows, bool withFirst)
    {
        var shown = Math.Clamp(rows, 1, MaxRowsShown);
        var rise = withFirst ? 0 : FirstTargetRoom;
        panel.SizeDelta = new Vector2(Width, PanelHeight(shown) - rise);
        foreach (var tab in placed.Tabs)
            FromTop(tab, tab.Position.X, TabsDown - rise);
        foreach (var list in placed.Lists)
        {
            list.SizeDelta = new Vector2(RowWidth, ListHeight(shown));
            FromTop(list, 0, ListDown - rise);
        }
        foreach (var node in placed.InList)
            FromTop(node, 0, ListDown + RowHeight / 2 - rise);
    }

    private static float ListHeight(int rows) => rows * (RowHeight + RowGap) - RowGap;

    private static float PanelHeight(int rows) => ListDown + ListHeight(rows) + BottomMargin;

    /// <summary>Places a child by its middle, <paramref name="down"/> units below the panel's top edge.</summary>
    private static void FromTop(Node node, float x, float down)
    {
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1);
        node.Position = new Vector3(x, -down, 0);
    }

    private static (Node Scroll, Node Content) List(string name)
    {
        var height = ListHeight(MaxRowsShown);
        // Hung from the viewport's top, so the first row shows first however tall the viewport is.
        var content = new Node(name + "Content")
        {
            AnchorMin = new Vector2(0.5f, 1),
            AnchorMax = new Vector2(0.5f, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(RowWidth, height),
        }.With(new LayoutGroup { Spacing = RowGap, FitContent = true });
        var viewport = new Node(name)
        {
            AnchorMin = new Vector2(0.5f, 1),
            AnchorMax = new Vector2(0.5f, 1),
            Pivot = new Vector2(0.5f, 1),
            Position = new Vector3(0, -ListDown, 0),
            SizeDelta = new Vector2(RowWidth, height),
        }
            .With(new Image { Color = Palette.Sand.Highlight, HitTarget = true })
            .With(new Mask())
            .With(new ScrollView { Content = content });
        viewport.Add(content);
        return (viewport, content);
    }

    /// <summary>
    /// One entry: the player's portrait, the name and stars on the top line, beneath them what marks the player out
    /// (their attacks on us, an empty island, the offered target) and the coins they took, and the attack button.
    /// </summary>
    private static Node Row(string name)
    {
        var card = Kit.Card(name, RowWidth, RowHeight);
        var frame = Widgets.Picture("EntryPortraitFrame", "characters/rival-avatar-frame", PortraitX, 0, PortraitScale);
        if (frame.GetComponent<Image>() is { } ring)
            ring.HitTarget = false;
        var who = Widgets.OnCream("EntryName", "", 30, NameWidth, LineHeight, HorizontalAlign.Left);
        who.Position = new Vector3(TextLeft + NameWidth / 2, LineGap, 0);
        var star = Widgets.Picture("EntryStar", "icons/star", StarX, LineGap, 0.38f);
        var stars = Widgets.OnCream("EntryStars", "", 28, 70, LineHeight, HorizontalAlign.Left);
        stars.Position = new Vector3(StarX + 22 + 35, LineGap, 0);
        var description = Widgets.OnCream("EntryDescription", "", 26, DetailWidth, LineHeight, HorizontalAlign.Left);
        description.Position = new Vector3(TextLeft + DetailWidth / 2, 0, 0);
        var stolen = Widgets.OnCream("EntryStolen", "", 26, DetailWidth, LineHeight, HorizontalAlign.Left);
        stolen.Position = new Vector3(TextLeft + DetailWidth / 2, -LineGap, 0);
        var choose = Kit.Button(name + "Choose", ButtonColour.Red, "raid_attack").Scaled(ChooseScale);
        choose.Node.Position = new Vector3(ChooseX, 0, 0);
        card.Node.Add(who, star, stars, description, stolen, choose.Node);
        var portrait = AddFriendButton.Build(
            card.Node,
            name + "Portrait",
            PortraitWidth,
            new Vector3(AddFriendX, -LineGap, 0)
        );
        portrait.Node.Position = new Vector3(PortraitX, 0, 0);
        // The ring is drawn over the picture and under the open button.
        card.Node.Add(frame);
        frame.SetSiblingIndex(portrait.Node.SiblingIndex + 1);
        return card.Node.With(
            new AttackSocialHUDHandler
            {
                userPicture = portrait,
                userName = who.GetComponent<Label>()!,
                userStars = stars.GetComponent<Label>()!,
                descriptionText = description.GetComponent<Label>()!,
                amountStolenText = stolen.GetComponent<Label>()!,
                btnChoose = choose.Button,
            }
        );
    }
}
