using Spindrift.Engine.Input;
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

    /// <summary>A code as players type or paste it: blanks trimmed, dashes dropped, upper case.</summary>
    public static string CleanCode(string typed) =>
        typed.Trim().Replace("-", "", StringComparison.Ordinal).ToUpperInvariant();
}
