/*
 * Builds the node trees for league rows, tier headers and division headers, and returns the
 * component that later fills each one. Every builder adds its node to the parent first, then the
 * labels and pictures, and last attaches a component holding references to them. No builder sets
 * its root's position, so placing it is left to the parent or the caller. Child positions are
 * measured from the root's centre, which is why left-edge distances appear as -width / 2 plus an
 * offset.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>Builds the league's rows and headers; the screen, the promotion and the results all take theirs from here.</summary>
public static class LeagueWidgets
{
    /// <summary>
    /// Also the most prizes a tier header can show: RewardSlots.Fill takes the first three items of
    /// a pack and drops the rest.
    /// </summary>
    public const int TierSlots = 3;

    /// <summary>
    /// With its centre at 122 the picture spans 90 to 154 from the left edge, just short of the
    /// name, which starts at 165 (290 less half of 250).
    /// </summary>
    private const float RowPictureWidth = 64;

    /// <summary>The picture's centre from the row's left edge, right of the rank.</summary>
    private const float RowPictureX = 122;

    /// <summary>The open add-friend button's centre from the picture's, over the name.</summary>
    private const float RowAddFriendOffset = 150;

    /// <summary>A picture by its full key, fitted into a square box and placed by its centre.</summary>
    public static Image Picture(Node parent, string name, string pictureKey, float box, float x, float y)
    {
        // Not a hit target, so the picture does not take presses meant for what lies under it.
        var image = new Image(pictureKey) { HitTarget = false };
        var node = new Node(name) { SizeDelta = new Vector2(box, box) }.With(image);
        parent.Add(node);
        node.Position = new Vector3(x, y, 0);
        Shop.Views.ItemSlot.SetPicture(image, pictureKey, box);
        return image;
    }

    /// <summary>
    /// Adds an unfilled row as the parent's last child. Texts at the left are placed from the left
    /// edge and the stars from the right, so another width only changes the gap between them.
    /// </summary>
    public static FriendLeadeboardItem Row(Node parent, string name = "LeagueRow", float width = LeagueLook.ListWidth)
    {
        var card = Kit.Card(name, width, LeagueLook.RowHeight).Node;
        parent.Add(card);
        // Relies on Kit.Card putting an Image on its own node; without one the item would get a
        // null background.
        var background = card.GetComponent<Image>()!;
        var rank = SocialWidgets.Line(card, "Rank", 30, 70, -width / 2 + 44, 0, HorizontalAlign.Center);
        var displayName = SocialWidgets.Line(card, "RowName", 24, 250, -width / 2 + 290, 14);
        var global = SocialWidgets.Line(card, "RowGlobalRank", 18, 250, -width / 2 + 290, -20);
        var star = LeagueWidgets.Picture(card, "RowStar", LeagueLook.Star, 40, width / 2 - 44, 0).Node;
        var stars = SocialWidgets.Line(card, "RowStars", 26, 110, width / 2 - 130, 0, HorizontalAlign.Right);
        // Lies across the name and the stars, so it must not be visible together with them; it
        // starts hidden, and m_itemsToHideOnEmpty lists what has to give way to it. The rank is
        // not in that list.
        var empty = SocialWidgets.Line(card, "RowEmpty", 22, 360, 40, 0, HorizontalAlign.Center);
        empty.Node.AddComponent(new Localize { Key = "leaderboard_emptyPlace" });
        empty.Node.SetActive(false);
        // Built last, so that the open add-friend button stands over the row's words.
        var pictureX = -width / 2 + RowPictureX;
        var addFriendAt = new Vector3(pictureX + RowAddFriendOffset, 0, 0);
        var picture = AddFriendButton.Build(card, name + "Picture", RowPictureWidth, addFriendAt);
        picture.Node.Position = new Vector3(pictureX, 0, 0);
        return card.AddComponent(
            new FriendLeadeboardItem
            {
                m_picture = picture,
                m_displayName = displayName,
                m_starText = stars,
                m_rankNumber = rank,
                m_globalRank = global,
                m_emptyMessageText = empty,
                m_backgroundImage = background,
                m_itemsToHideOnEmpty = [picture.Node, displayName.Node, global.Node, star, stars.Node],
            }
        );
    }

    /// <summary>
    /// The title, rank text and prizes mean nothing until Setup runs on the returned item: before
    /// that the labels are blank and the slots hold a placeholder coin with no amount.
    /// </summary>
    public static RankGroupLeaderboardItem TierHeader(Node parent, string name = "TierHeader")
    {
        var node = new Node(name) { SizeDelta = new Vector2(LeagueLook.ListWidth, LeagueLook.TierHeight) };
        parent.Add(node);
        // Added before the texts and the rewards so that it is drawn behind them.
        var plate = Kit.Fill("Plate", Palette.Sand.Highlight.WithAlpha(0.55f));
        node.Add(plate.Node);
        plate.Node.Stretch(0, 4, 0, 4);
        var title = Kit.Text("TierTitle", TextPreset.Heading.Sized(26).Aligned(HorizontalAlign.Left), "");
        title.Node.SizeDelta = new Vector2(270, 36);
        node.Add(title.Node);
        title.Node.Position = new Vector3(-150, 22, 0);
        var description = SocialWidgets.Line(node, "TierRanks", 20, 270, -150, -20);
        // Three slots at a pitch of 96 make 288, so centred on 150 they span 6 to 294, clear of
        // the title, which ends at -15.
        var rewards = RewardSlots.Build("TierRewards", TierSlots, 58, 96);
        node.Add(rewards.Node);
        rewards.Node.Position = new Vector3(150, 0, 0);
        return node.AddComponent(
            new RankGroupLeaderboardItem
            {
                m_title = title.Text,
                m_descriptions = description,
                m_rewards = rewards,
            }
        );
    }

    public static DivisionGroupItem DivisionHeader(Node parent, int division, string name = "grpDivision")
    {
        var node = new Node(name) { SizeDelta = new Vector2(LeagueLook.ListWidth, LeagueLook.DivisionHeight) };
        parent.Add(node);
        var crown = new Image(LeagueLook.Crown(division)) { HitTarget = false };
        var crownNode = new Node("Crown") { SizeDelta = new Vector2(110, 94) }.With(crown);
        node.Add(crownNode);
        // The three parts stack without a gap: the crown covers 81 down to -13, the name -12 to
        // -56 and the countdown -56 to -84.
        crownNode.Position = new Vector3(0, 34, 0);
        var title = Kit.Text("DivisionName", TextPreset.Title.Sized(36), "");
        title.Node.SizeDelta = new Vector2(LeagueLook.ListWidth, 44);
        node.Add(title.Node);
        title.Node.Position = new Vector3(0, -34, 0);
        var countdown = Kit.Text("DivisionCountdown", TextPreset.Caption.Sized(22), "");
        countdown.Node.SizeDelta = new Vector2(LeagueLook.ListWidth, 28);
        node.Add(countdown.Node);
        countdown.Node.Position = new Vector3(0, -70, 0);
        // The timer sits on the countdown label's own node and looks its texts up by key through
        // Localization.GetText.
        var timer = countdown.Node.AddComponent(new CountdownTimerRoutineText { texts = Localization.GetText });
        var header = node.AddComponent(
            new DivisionGroupItem
            {
                m_crown = crown,
                m_divisionName = title.Text,
                m_countDownTimerRoutine = timer,
            }
        );
        header.Setup(division);
        return header;
    }
}
