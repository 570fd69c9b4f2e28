using System.Globalization;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social;

// Friend invites both ways and the referee check.
public sealed partial class SocialManager
{
    /// <summary>Invites a player by a code of the given kind; the callback gets the text to show and the receiver.</summary>
    public void SendFriendInvite(string code, UserSocial.SocialCodeTypes codeType, Action<string, SocialInfo?> inviteCB)
    {
        var limit = Limit("MaxFriends");
        if (GetVexhavenFriends() >= limit)
        {
            inviteCB(MaxFriendsText(limit), null);
            return;
        }
        UserSocial.SetFriendRequest(
            codeType,
            code,
            (message, receiver) =>
            {
                if (message is not null)
                    inviteCB(RefusalText(message, limit), null);
                else if (receiver is not null)
                    inviteCB(Localization.GetText("friend_invite_sent"), receiver);
            },
            _ => inviteCB(Localization.GetText("social_error_generic"), null)
        );
    }

    /// <summary>
    /// Answers an invite from a player id, or from a friend code when <paramref name="isFromCode"/>. A player's own
    /// code and an already registered referee are not answered; for a code the callback also runs once the friend
    /// list is at hand.
    /// </summary>
    public void AnswerInviteRequest(string id, bool hasAccepted, bool isFromCode, bool isReferral, Action? answerCB)
    {
        var model = Model;
        if (isFromCode && id == model.SocialInfo.FriendCode)
        {
            answerCB?.Invoke();
            return;
        }
        if (isFromCode)
            GetFriends(_ => answerCB?.Invoke(), null, cashed: false);
        var referee = model.InviteInfo.Referee;
        if (isReferral && !string.IsNullOrEmpty(referee.Id) && referee.SocialInfo.FriendCode == id)
        {
            answerCB?.Invoke();
            return;
        }
        UserSocial.AnswerFriendInvite(
            id,
            hasAccepted,
            isFromCode,
            isReferral,
            (friends, inviteInfo, message) =>
            {
                UpdateFriends(friends);
                Model.InviteInfo = inviteInfo;
                // The server names its refusal by a text key; the friend limit's text takes the limit.
                if (message.Length > 0)
                    MessageShown?.Invoke(
                        Localization.GetAndFormat(message, Limit("MaxFriends").ToString(CultureInfo.InvariantCulture))
                    );
                answerCB?.Invoke();
            }
        );
    }

    /// <summary>Raised with a text for the bottom message box, as an answered invite reports.</summary>
    public event Action<string>? MessageShown;

    /// <summary>Raised when a player's card has sent an invite: the receiver and the words for the friend banner.</summary>
    public event Action<SocialInfo, string>? InviteSentFromCard;

    /// <summary>Reports the answer to an invite sent from a player's card.</summary>
    public void ReportCardInvite(SocialInfo receiver, string text) => InviteSentFromCard?.Invoke(receiver, text);

    /// <summary>Refreshes the invite record and the friends; the callback runs when both are in.</summary>
    public void UpdateInvites(Action inviteInfoCB, Action<string>? errorCB) =>
        UserDB.UpdateInvites(
            Model.InviteInfo.AmountInvited,
            (inviteInfo, serverTime, friends) =>
            {
                Model.InviteInfo = inviteInfo;
                if (serverTime > DateTime.UnixEpoch)
                    MVCApplication.Running.SetServerTime((serverTime - DateTime.UnixEpoch).TotalMilliseconds);
                UpdateFriends(friends);
                CheckNotification();
                inviteInfoCB();
            },
            errorCB
        );

    /// <summary>Tells the backend, once, that a signed-in player who came through a referral has arrived.</summary>
    public void CheckReferee()
    {
        var model = Model;
        var referee = model.InviteInfo.Referee;
        var social = model.SocialInfo;
        if (
            !string.IsNullOrEmpty(referee.Id)
            && !referee.HasSent
            && (!string.IsNullOrEmpty(social.FacebookId) || !string.IsNullOrEmpty(social.GoogleId))
        )
            UserSocial.VerifyReferral(null);
    }

    private static string RefusalText(string message, int limit) =>
        message switch
        {
            "maxFriends" => MaxFriendsText(limit),
            "dontExists" => Localization.GetText("social_error_noUser"),
            "yourself" => Localization.GetText("social_error_selfInvite"),
            "alreadyInvited" => Localization.GetText("social_error_alreadyInvited"),
            _ => Localization.GetText("social_error_generic"),
        };

    private static string MaxFriendsText(int limit) =>
        Localization.GetAndFormat("social_error_maxFriends", limit.ToString(CultureInfo.InvariantCulture));
}
