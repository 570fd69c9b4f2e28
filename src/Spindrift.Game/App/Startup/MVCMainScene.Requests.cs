/*
 * Walks a chain of callbacks through login check, user info, app requests and friends, and ends it
 * in AcceptInvitations, which uses the player's id and the requests captured on the way.
 * FillModels enters it after the promotions preload, or directly without promotions. Success and
 * failure both arrive at DataLoaded, which clears the start-up queue and goes on to the wheel or
 * the intro, so a branch that skipped it would leave the start unfinished.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol;

namespace Spindrift.Game.App.Startup;

// The social network's requests to the player: invitations are accepted, every request is then deleted.
public sealed partial class MVCMainScene
{
    private const string InvitationMark = "invitation";

    /// <summary>Every failure of this chain goes straight on with the second half of the start.</summary>
    private void ReadSocialRequests()
    {
        var facebook = FacebookPlugin.Instance;
        facebook.CheckLogin(
            () =>
                facebook.GetUserInfo(
                    me =>
                        facebook.GetAppRequests(
                            requests =>
                                parts.social.GetFriends(
                                    _ => AcceptInvitations(facebook, me.Id, requests),
                                    _ => DataLoaded(),
                                    cashed: true
                                ),
                            _ => DataLoaded()
                        ),
                    _ => DataLoaded()
                ),
            _ => DataLoaded()
        );
    }

    private void AcceptInvitations(FacebookPlugin facebook, string myFacebookId, IReadOnlyList<AppRequest> requests)
    {
        var invites = new List<SocialInfo>();
        foreach (var request in requests)
        {
            var senderId = request.From.Id;
            // Two invitations from one sender give one entry; the ordinal match is case-sensitive,
            // so "Invitation" would not count.
            if (
                request.Data.Contains(InvitationMark, StringComparison.Ordinal)
                && !invites.Exists(i => i.FacebookId == senderId)
            )
                invites.Add(new SocialInfo(senderId, "", request.From.DisplayName, ""));
            facebook.DeleteRequests(request.Id, null);
        }
        // Called even with an empty list; no callback is passed, so DataLoaded follows directly.
        UserSocial.AcceptInvites(myFacebookId, invites);
        DataLoaded();
    }
}
