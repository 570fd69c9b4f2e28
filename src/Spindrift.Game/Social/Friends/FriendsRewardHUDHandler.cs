/*
 * Shows one referred player and turns a press of the claim button into a claim. FillSocialData
 * keeps the referral, shows either the claim button or the waiting mark, and then asks the social
 * manager for the friends to add a last-seen line once they arrive. ClaimReferral passes the kept
 * referral's id through the list to SocialPopup.ReceiveReward, so a row must be filled before its
 * button is of use.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Friends;

/// <summary>One referral row: the player who joined, and the claim button once the claim is allowed.</summary>
public sealed class FriendsRewardHUDHandler : MVCElement
{
    public required UserPictureHUD m_userPicture { get; init; }

    public required Label m_userName { get; init; }

    public required Label m_lastLogin { get; init; }

    public required Label m_referralExplanation { get; init; }

    public required Button m_btnClaim { get; init; }

    public required Node m_waitingObject { get; init; }

    public required FriendListHUDHandler list { get; init; }

    public FriendReferral m_friendData { get; private set; } = new();

    protected override void Awake() => m_btnClaim.Clicked += ClaimReferral;

    public void FillSocialData(FriendReferral friendReferral)
    {
        m_friendData = friendReferral;
        m_btnClaim.Node.SetActive(friendReferral.CanClaim);
        m_waitingObject.SetActive(!friendReferral.CanClaim);
        m_userPicture.GetUserPicture(friendReferral.SocialInfo, showFrame: false);
        m_userName.Text = NameFormatter.SupressLastName(
            TextEscapes.DecodeUnicode(friendReferral.SocialInfo.DisplayName ?? "")
        );
        m_lastLogin.Node.SetActive(false);
        // The last-seen time is not in the referral, so it is looked up by id among the friends.
        // The line stays hidden when the answer finds the row destroyed or holds no such friend.
        list.social.GetFriends(
            friends =>
            {
                if (IsDestroyed || friends.Find(f => f.Id == friendReferral.Id) is not { } friend)
                    return;
                var seen = DBUtils.DateTimeFromMilliseconds(friend.LastLogin);
                m_lastLogin.Node.SetActive(true);
                // The clock is read inside the function, so the age is worked out whenever the
                // text is produced, not once at filling.
                m_lastLogin.ShowLocalized(() =>
                    FriendListHUDHandler.GetLocalizedLastSeen(seen, Host.Clock.UtcNow.UtcDateTime)
                );
            },
            null,
            cashed: false
        );
        m_referralExplanation.ShowKey("friend_referral_waitAndroid");
    }

    /// <summary>The first press claims; the button takes no second one, so one referral pays once.</summary>
    public void ClaimReferral()
    {
        if (!m_btnClaim.Interactable)
            return;
        m_btnClaim.Interactable = false;
        list.popup.ReceiveReward(m_friendData.Id ?? "");
    }
}
