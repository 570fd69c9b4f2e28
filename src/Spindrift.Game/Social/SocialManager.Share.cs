using Spindrift.Engine.Input;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social;

// The invite link: the player's friend code on the game's link, which an opened link hands back.
public sealed partial class SocialManager
{
    /// <summary>The game's invite address; the friend code rides in its "af_app_invites" parameter.</summary>
    public const string InviteLinkBase = "spindrift://invite";

    /// <summary>The invite text with the link to the player's code.</summary>
    public string InviteText(string friendCode) =>
        Localization.GetText("friend_invite_shareText") + " " + InviteLinkBase + "?af_app_invites=" + friendCode;

    /// <summary>Copies the invite text with the player's friend code; the desktop has no share sheet to offer.</summary>
    public void CopyFriendCode() => GetSocialInfo(info => Clipboard.For(Host).Text = InviteText(info.FriendCode ?? ""));

    /// <summary>
    /// Answers the invite of a link the game was opened by. A link that brings a player to their first session
    /// makes them the sender's referral; later it only befriends. The server counts a player as anybody's
    /// referral once at most.
    /// </summary>
    public void AnswerLinkInvite(string friendCode)
    {
        var firstSession = (UserModel.instance?.Analytics.Session ?? 0) <= 1;
        AnswerInviteRequest(
            friendCode,
            hasAccepted: true,
            isFromCode: true,
            isReferral: firstSession,
            answerCB: firstSession ? CheckReferee : null
        );
    }

    /// <summary>A code as players type or paste it: blanks trimmed, dashes dropped, upper case.</summary>
    public static string CleanCode(string typed) =>
        typed.Trim().Replace("-", "", StringComparison.Ordinal).ToUpperInvariant();
}
