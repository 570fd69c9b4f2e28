/*
 * Builds the node tree of the news popup and hands its pieces to a NewsfeedList, which runs it
 * from then on. Build lays out the frame, tabs, cards and lists, then adds the list component and
 * connects the tab clicks. NewsRow and FeedRow are passed along as functions, and NewsfeedList
 * calls them only when its pool has no row for a position yet. What is shown or hidden here is
 * just the starting state, with the news tab in front.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Social.News;

/// <summary>Builds the news popup: two tabs, the invite and spins cards, and the pooled news and feed lists.</summary>
public static class NewsScreens
{
    private const float Width = 660;
    private const float Height = 1060;
    private const float ListWidth = 560;
    private const float RowHeight = 120;
    private const float FeedRowHeight = 210;
    /// <summary>
    /// NewsInviteItem takes its slot count from the list built with this number, so changing it
    /// also changes how many friends get a picture and the number in the many-friends text.
    /// </summary>
    private const int InvitePictures = 3;

    public static NewsfeedList Build(Node parent, SocialManager social, Action openFriends)
    {
        var parts = PopupFrame.Build("NewsPopup", nameof(App.FlowScreen.Newsfeed), "news_title", Width, Height);
        parent.Add(parts);
        var content = parts.Content;
        var newsTab = Kit.Tab("NewsTab", "news_tab_news", active: true);
        var feedTab = Kit.Tab("FeedTab", "news_tab_feed", active: false);
        content.Add(newsTab.Node, feedTab.Node);
        Layout.Anchor(newsTab.Node, Edge.Top, 6, -130);
        Layout.Anchor(feedTab.Node, Edge.Top, 6, 130);
        var invite = InviteCard(content);
        var spins = SpinsCard(content, openFriends);
        // The 560 is a starting height: NewsfeedList resizes the news list to the room left under
        // the visible cards. The feed list has no cards above it and keeps its 790.
        var (newsScroll, newsContent) = SocialWidgets.List("NewsList", ListWidth, 560);
        var (feedScroll, feedContent) = SocialWidgets.List("FeedList", ListWidth, 790);
        content.Add(newsScroll, feedScroll);
        Layout.Anchor(newsScroll, Edge.Bottom, 10);
        Layout.Anchor(feedScroll, Edge.Bottom, 10);
        // Sits inside the news scroll and not beside it, so it belongs to the news tab and goes
        // with that list when the tabs switch.
        var noNews = Kit.Label("NoNews", TextPreset.Body.Sized(26).Wrapping(), "news_empty").Node;
        noNews.SizeDelta = new Vector2(460, 120);
        newsScroll.Add(noNews);
        Layout.Anchor(noNews, Edge.Top, 60);
        noNews.SetActive(false);
        // Added to the popup's content and not to a list, because NewsfeedList also shows it while
        // the feed scroll is still hidden.
        var loading = Kit.Picture("NewsLoading", "raids/spyglass", 0.8f).Node;
        content.Add(loading);
        loading.Position = new Vector3(0, -120, 0);
        feedScroll.SetActive(false);
        // Comes after the layout because the required members take the finished nodes, and before
        // the click handlers, which need the list.
        var list = parts.Root.AddComponent(
            new NewsfeedList
            {
                popup = parts.Popup,
                m_newsScroll = newsScroll,
                m_newsContent = newsContent,
                m_feedScroll = feedScroll,
                m_feedContent = feedContent,
                m_loading = loading,
                m_noNews = noNews,
                m_inviteCard = invite,
                m_spinsCard = spins,
                m_newsToggleButton = newsTab,
                m_feedToggleButton = feedTab,
                newsRow = NewsRow,
                feedRow = FeedRow,
                social = social,
            }
        );
        newsTab.Button.Clicked += list.OpenNews;
        feedTab.Button.Clicked += list.OpenFeed;
        return list;
    }

    /// <summary>
    /// Starts hidden until NewsInviteItem.Setup gets at least one friend. The height of 130 is read
    /// back when NewsfeedList stacks the cards, so the card below follows a change to it.
    /// </summary>
    private static NewsInviteItem InviteCard(Node content)
    {
        var card = Kit.Card("InviteCard", ListWidth, 130).Node;
        content.Add(card);
        Layout.Anchor(card, Edge.Top, 96);
        var pictures = new List<UserPictureHUD>();
        for (var i = 0; i < InvitePictures; i++)
        {
            var picture = PictureCards.Build(card, "InvitePicture" + i, 70);
            // Steps of 40 under a width of 70 make neighbours overlap by 30: the centres stand at
            // -240, -200 and -160.
            picture.Node.Position = new Vector3(-240 + i * 40, 0, 0);
            pictures.Add(picture);
        }
        var text = SocialWidgets.Line(card, "InviteText", 22, 280, 10, 0, wrap: true);
        SocialWidgets.Icon(card, "InviteSpinsIcon", "spin", 48, 190, 16);
        var amount = SocialWidgets.Line(card, "InviteSpins", 26, 100, 220, -30, HorizontalAlign.Center);
        card.SetActive(false);
        return card.AddComponent(
            new NewsInviteItem
            {
                m_pictures = pictures,
                m_inviteText = text,
                m_amountSpinsText = amount,
            }
        );
    }

    /// <summary>
    /// Starts hidden; NewsfeedList shows it once the friends answer holds one with HasEnergy set,
    /// and its button runs openFriends.
    /// </summary>
    private static Node SpinsCard(Node content, Action openFriends)
    {
        var card = Kit.Card("SpinsCard", ListWidth, 90).Node;
        content.Add(card);
        // 236 is the place under a visible invite card: 96 from the top, 130 of card and a gap of
        // 10. Stacking moves this card up to 96 when the invite card is hidden.
        Layout.Anchor(card, Edge.Top, 236);
        SocialWidgets.Icon(card, "SpinsCardIcon", "spin", 56, -230, 0);
        SocialWidgets.Keyed(card, "SpinsCardText", "news_spinsWaiting", 22, 300, -40, 0);
        SocialWidgets
            .Button(card, "SpinsCardOpen", ButtonColour.Green, "news_collect", 0.72f, 190, 0)
            .OnClick(openFriends);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Makes an empty row and adds it to the list's content; FillData supplies the texts and
    /// picture, and replaces or hides the starting icon.
    /// </summary>
    private static NewsHUDHandler NewsRow(Node content)
    {
        var card = Kit.Card("NewsEntry", ListWidth, RowHeight).Node;
        content.Add(card);
        var picture = PictureCards.Build(card, "NewsPicture", 84);
        picture.Node.Position = new Vector3(-220, 0, 0);
        var message = SocialWidgets.Line(card, "NewsMessage", 22, 340, 10, 12, wrap: true);
        var time = SocialWidgets.Line(card, "NewsTime", 20, 200, 60, -38);
        var icon = SocialWidgets.Icon(card, "NewsIcon", "attack", 60, 225, 0);
        return card.AddComponent(
            new NewsHUDHandler
            {
                m_userPicutre = picture,
                m_msg = message,
                m_timeMsg = time,
                m_imageIcon = icon,
            }
        );
    }

    /// <summary>
    /// Makes an empty feed row, which SetupData fills. The height of 210 leaves room for the title
    /// line, a description box of 110 and a picture of 130.
    /// </summary>
    private static FeedHUDHandler FeedRow(Node content)
    {
        var card = Kit.Card("FeedEntry", ListWidth, FeedRowHeight).Node;
        content.Add(card);
        var title = SocialWidgets.Line(card, "FeedTitle", 26, 360, -80, 70);
        var date = SocialWidgets.Line(card, "FeedDate", 20, 160, 180, 70, HorizontalAlign.Right);
        var description = SocialWidgets.Line(card, "FeedDescription", 22, 360, -80, -10, wrap: true);
        description.Node.SizeDelta = new Vector2(360, 110);
        var picture = new Image { HitTarget = false };
        var pictureNode = new Node("FeedPicture") { SizeDelta = new Vector2(130, 130) }.With(picture);
        card.Add(pictureNode);
        pictureNode.Position = new Vector3(190, -20, 0);
        var loading = Kit.Picture("FeedPictureLoading", "raids/spyglass", 0.4f).Node;
        card.Add(loading);
        // Shares the picture's position, so the spyglass marks the spot until the handler hides
        // it, either when the download reports back or when there is no picture to ask for.
        loading.Position = pictureNode.Position;
        return card.AddComponent(
            new FeedHUDHandler
            {
                txTitle = title,
                txDate = date,
                txDescription = description,
                imgDescription = picture,
                imgLoadingObj = loading,
            }
        );
    }
}
