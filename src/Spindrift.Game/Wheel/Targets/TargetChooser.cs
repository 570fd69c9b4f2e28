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
    private const float Height = 880;
    private const float RowWidth = 580;
    private const float RowHeight = 132;
    private const float LineHeight = 36;

    /// <summary>The rise of the top line over the middle one, and the fall of the bottom line under it.</summary>
    private const float LineGap = 38;

    private const float TextLeft = -268;
    private const float NameWidth = 230;
    private const float StarX = -10;

    /// <summary>The details run from the left edge to the button.</summary>
    private const float DetailWidth = 420;

    private const float ChooseScale = 0.62f;
    private const float ListHeight = 520;

    public static AttackSocialList Build(Node parent, RaidTargets targets, Func<AttackTarget?> firstTarget)
    {
        var root = new Node("TargetChooser").With(new Canvas { SortOrder = 16, OverrideSorting = true });
        var dim = Kit.Fill("ChooserDim", Palette.Dim, catchesPointers: true);
        var panel = Kit.Panel("ChooserPanel", Width, Height);
        var title = Kit.Ribbon("ChooserTitle", RaidTexts.ChooseTarget, wide: true);
        title.Node.Position = new Vector3(0, Height / 2 - 10, 0);
        var close = Kit.Round("ChooserClose", RoundKind.Close);
        close.Node.Position = new Vector3(Width / 2 - 20, Height / 2 - 20, 0);
        var first = Row("FirstTarget");
        first.Position = new Vector3(0, 300, 0);
        var revengeTab = Kit.Tab("RevengeTab", RaidTexts.RevengeTab, active: true);
        revengeTab.Node.Position = new Vector3(-130, 185, 0);
        var friendsTab = Kit.Tab("FriendsTab", RaidTexts.FriendsTab, active: false);
        friendsTab.Node.Position = new Vector3(130, 185, 0);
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
        noFriends.Position = new Vector3(0, -60, 0);
        var loading = Widgets.Picture("ChooserLoading", "raids/spyglass", 0, -60, 0.8f);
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
                }
            )
            .GetComponent<AttackSocialList>()!;
        close.OnClick(list.ClosePanel);
        return list;
    }

    private static (Node Scroll, Node Content) List(string name)
    {
        var content = new Node(name + "Content") { SizeDelta = new Vector2(RowWidth, ListHeight) }.With(
            new LayoutGroup { Spacing = 12, FitContent = true }
        );
        var viewport = new Node(name)
        {
            Position = new Vector3(0, -100, 0),
            SizeDelta = new Vector2(RowWidth, ListHeight),
        }
            .With(new Image { Color = Palette.Sand.Highlight, HitTarget = true })
            .With(new Mask())
            .With(new ScrollView { Content = content });
        viewport.Add(content);
        return (viewport, content);
    }

    /// <summary>
    /// One entry: the name and stars on the top line, beneath them what marks the player out (their attacks on us,
    /// an empty island, the offered target) and the coins they took, and the attack button on the right.
    /// </summary>
    private static Node Row(string name)
    {
        var card = Kit.Card(name, RowWidth, RowHeight);
        var who = Widgets.OnCream("EntryName", "", 28, NameWidth, LineHeight, HorizontalAlign.Left);
        who.Position = new Vector3(TextLeft + NameWidth / 2, LineGap, 0);
        var star = Widgets.Picture("EntryStar", "icons/star", StarX, LineGap, 0.35f);
        var stars = Widgets.OnCream("EntryStars", "", 26, 100, LineHeight, HorizontalAlign.Left);
        stars.Position = new Vector3(StarX + 25 + 50, LineGap, 0);
        var description = Widgets.OnCream("EntryDescription", "", 25, DetailWidth, LineHeight, HorizontalAlign.Left);
        description.Position = new Vector3(TextLeft + DetailWidth / 2, 0, 0);
        var stolen = Widgets.OnCream("EntryStolen", "", 25, DetailWidth, LineHeight, HorizontalAlign.Left);
        stolen.Position = new Vector3(TextLeft + DetailWidth / 2, -LineGap, 0);
        var choose = Kit.Button(name + "Choose", ButtonColour.Red, "raid_attack").Scaled(ChooseScale);
        choose.Node.Position = new Vector3(205, 0, 0);
        card.Node.Add(who, star, stars, description, stolen, choose.Node);
        return card.Node.With(
            new AttackSocialHUDHandler
            {
                nameText = who.GetComponent<Label>()!,
                starsText = stars.GetComponent<Label>()!,
                descriptionText = description.GetComponent<Label>()!,
                amountStolenText = stolen.GetComponent<Label>()!,
                btnChoose = choose.Button,
            }
        );
    }
}
