using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Friends;

/// <summary>One invite row: who asked and when, with accept and decline.</summary>
public sealed class FriendRequestHUDHandler : MVCElement
{
    public required UserPictureHUD userPicture { get; init; }

    public required Label userName { get; init; }

    public required Label txTimestamp { get; init; }

    public required Button accept { get; init; }

    public required Button reject { get; init; }

    public required FriendListHUDHandler list { get; init; }

    public string id { get; private set; } = "";

    protected override void Awake()
    {
        accept.Clicked += () => AnswerFriendRequest(true);
        reject.Clicked += () => AnswerFriendRequest(false);
    }

    public void FillSocialData(FriendInvite friendInvite)
    {
        userPicture.GetUserPicture(friendInvite.SocialInfo, showFrame: false);
        userName.Text = TextEscapes.DecodeUnicode(friendInvite.SocialInfo.DisplayName ?? "");
        var sent = DBUtils.DateTimeFromMilliseconds(friendInvite.Timestamp);
        txTimestamp.ShowLocalized(() => GetLocalizedLastSeen(sent, Host.Clock.UtcNow.UtcDateTime));
        id = friendInvite.Id ?? "";
    }

    /// <summary>When the invite was sent, as the invite rows say it.</summary>
    public static string GetLocalizedLastSeen(DateTime date, DateTime now) => LastSeen.Invite(date, now);

    /// <summary>At the friend limit an acceptance does nothing; otherwise the answer goes out and the list refills.</summary>
    public void AnswerFriendRequest(bool hasAccepted)
    {
        var social = list.social;
        if (hasAccepted && !social.CanAddFriend())
            return;
        accept.Interactable = reject.Interactable = false;
        social.AnswerInviteRequest(id, hasAccepted, isFromCode: false, isReferral: false, list.Refresh);
    }
}
