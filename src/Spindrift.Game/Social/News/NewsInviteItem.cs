/*
 * Fills the invite card from the friends who joined, or hides it when there are none. NewsfeedList
 * calls Setup on opening, before it stacks the cards, because the stacking skips a hidden card.
 */
using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.News;

/// <summary>The card naming the players who joined the player's friends, with the spins each brought.</summary>
public sealed class NewsInviteItem : Component
{
    public const int SpinsPerPlayer = 20;

    public required IReadOnlyList<UserPictureHUD> m_pictures { get; init; }

    public required Label m_inviteText { get; init; }

    public required Label m_amountSpinsText { get; init; }

    public void Setup(IReadOnlyList<SocialInfo> friendsInfo)
    {
        var count = friendsInfo.Count;
        Node.SetActive(count > 0);
        if (count == 0)
            return;
        // Walks the pictures and not the friends, so spare slots are hidden and further friends
        // get no picture: with 3 slots, 2 friends hide the third, and 5 friends show the first 3.
        for (var i = 0; i < m_pictures.Count; i++)
        {
            m_pictures[i].Node.SetActive(i < count);
            if (i < count)
                m_pictures[i].GetUserPicture(friendsInfo[i], showFrame: false);
        }
        // Copied into an array because the text function can run after Setup returns, while the
        // caller clears its list when the popup closes.
        var names = friendsInfo.Select(f => f.DisplayName ?? "").ToArray();
        var slots = m_pictures.Count;
        m_inviteText.ShowLocalized(() =>
            count switch
            {
                1 => Localization.GetAndFormat("news_1FriendJoined", names[0]),
                2 => Localization.GetAndFormat("news_2FriendsJoined", names[0], names[1]),
                _ => Localization.GetAndFormat(
                    "news_ManyFriendsJoined",
                    names[0] + ", " + names[1] + ",",
                    (count - slots).ToString(CultureInfo.InvariantCulture)
                ),
            }
        );
        m_amountSpinsText.Text = "+" + (count * SpinsPerPlayer).ToString(CultureInfo.InvariantCulture);
    }
}
