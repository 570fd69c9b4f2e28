/*
 * Holds the friend up for removal until the player confirms or closes. Setup stores and shows the
 * friend, ConfirmRemoval hides the panel and sends the removal through SocialManager, and Close
 * hides it without removing anyone. The list is refilled by the callback handed along with the
 * removal.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Friends;

/// <summary>The confirmation before a friend made in the game is removed.</summary>
public sealed class FriendRemoveHUDHandler : MVCElement
{
    public required UserPictureHUD m_userPicture { get; init; }

    public required Label m_userName { get; init; }

    public required Label m_userLastSeen { get; init; }

    public required SocialManager social { get; init; }

    /// <summary>The list's loading mark, shown while the removal goes out.</summary>
    public required Node loading { get; init; }

    /// <summary>Refills the list once the friend is gone.</summary>
    public required Action removed { get; init; }

    public Friend? m_userFriend { get; private set; }

    public void Setup(Friend friend)
    {
        m_userFriend = friend;
        m_userPicture.GetUserPicture(friend.SocialInfo, showFrame: false);
        m_userName.Text = TextEscapes.DecodeUnicode(friend.SocialInfo.DisplayName ?? "");
        var seen = DBUtils.DateTimeFromMilliseconds(friend.LastLogin);
        // The function reads the clock whenever the label calls it, so the wording follows the
        // current time.
        m_userLastSeen.ShowLocalized(() =>
            FriendListHUDHandler.GetLocalizedLastSeen(seen, Host.Clock.UtcNow.UtcDateTime)
        );
        Node.SetActive(true);
        // Moved behind its siblings in order, so that it is drawn over them.
        Node.SetAsLastSibling();
    }

    public void ConfirmRemoval()
    {
        Node.SetActive(false);
        // Before the first Setup there is no friend, and confirming then only hides the panel.
        if (m_userFriend is not { } friend)
            return;
        loading.SetActive(true);
        social.RemoveFriend(friend.Id, removed);
    }

    public void Close() => Node.SetActive(false);
}
