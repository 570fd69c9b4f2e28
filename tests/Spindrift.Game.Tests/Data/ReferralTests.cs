/*
 * Plays the referral and friend flows from end to end between two players, ann and ben, who join
 * the same World. Requests go through UserSocial and UserDB inside Call, which waits for the
 * callback and returns what it was given. Results are then checked twice, against the callback's
 * values and against the player document in Stored. In the referral test the order matters: ben
 * answers the invite, his record is loaded into his model and verified, and only then does ann
 * claim the pack.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class ReferralTests
{
    [Fact]
    public void A_referral_reads_back_its_referrer_is_verified_and_pays_the_referrer_the_configured_pack_once()
    {
        using var world = new World();
        var (ann, ben) = (world.Join("ann"), world.Join("ben"));
        // Ann has to be listening before ben acts, because the test later waits for two pushed
        // banners.
        ann.Run(ann.Backend.SetMsgListener);
        var annName = ann.Stored.Text("SocialInfo.DisplayName");
        ann.Call<string?>(done =>
            UserSocial.SetFriendRequest(UserSocial.SocialCodeTypes.UserId, ben.Id, (m, _) => done(m), _ => done(null))
        );

        ben.Call<(List<Friend>, InviteInfo, string)>(done =>
            UserSocial.AnswerFriendInvite(ann.Id, true, false, true, (f, i, m) => done((f, i, m)))
        );
        ann.Until(() => ann.Presenter.FriendBanners.Count == 2);
        // The server holds the referee after the answer, but ben's own model does not. Fetching
        // the record and filling the model with it gives VerifyReferral, which takes no record, a
        // referee to work on.
        var (record, _) = ben.Call<(User, double)>(done =>
            UserDB.UpdateUser(new SocialInfo(), 2, 0, (u, t) => done((u, t)), null)
        );
        ben.Run(() => ben.Model.Fill(record));
        ben.Call(done => UserSocial.VerifyReferral(done));
        // Both balances are read just before the claim, so the differences checked below come from
        // the pack alone.
        var gems = ann.Stored.Number("UserResources.Gems");
        var spins = ann.Stored.Number("UserResources.Spins");
        // What the client names is not paid: the server pays the pack the claim reaches.
        var reward = new UserResources { [UserResourcesKey.Gems] = 5 };
        var (rewardId, info, _, wallet) = ann.Call<(string, InviteInfo, PurchasesInfo, UserResources)>(done =>
            UserSocial.ReceiveReferralRewards([ben.Id], reward, (r, i, p, w) => done((r, i, p, w)))
        );
        // The second claim is started with Run, since Call would wait for a callback that does not
        // come. Settle leaves time for a late answer, which would set the flag.
        var again = false;
        ann.Run(() => UserSocial.ReceiveReferralRewards([ben.Id], reward, (_, _, _, _) => again = true));
        ann.Settle();

        Assert.Contains(
            ann.Presenter.FriendBanners,
            b => b.Message.EndsWith("joined the game with your invite!", StringComparison.Ordinal)
        );
        Assert.Equal(
            (ann.Id, annName),
            (record.InviteInfo.Referee.Id, record.InviteInfo.Referee.SocialInfo.DisplayName)
        );
        // Verification has to show in two places: the model in ben's client and the document on
        // the server.
        Assert.True(ben.Model.InviteInfo.Referee.HasSent);
        Assert.True(ben.Stored.At("InviteInfo.Referee.hasSent")!.GetValue<bool>());
        Assert.Equal("FriendReferral", rewardId);
        // The claim named 5 gems, yet gems stay as they were and spins rise by the pack's 25.
        Assert.Equal((gems, spins + 25), (wallet[UserResourcesKey.Gems], wallet[UserResourcesKey.Spins]));
        Assert.Equal(1, info.TotalReferrals);
        Assert.False(again, "a second claim of the same referral was answered");
        Assert.Equal(
            (gems, spins + 25),
            (ann.Stored.Number("UserResources.Gems"), ann.Stored.Number("UserResources.Spins"))
        );
    }

    [Fact]
    public void Network_friends_who_play_become_friends_and_accepted_invites_are_kept()
    {
        using var world = new World();
        var (ann, ben) = (world.Join("ann"), world.Join("ben"));
        // Ann signs in to the network first, because AuthenticateFB needs the token; her
        // FacebookId can be read from the stored document only after that link is made.
        var token = ann.Call<(bool, string)>(done =>
            FacebookPlugin.Instance.SignIn(
                new SignInCredentials("ann", "sea-glass-77", "Ann"),
                true,
                (ok, t) => done((ok, t))
            )
        ).Item2;
        ann.Call(done => ann.Backend.AuthenticateFB(token, false, done, _ => { }));
        var annFacebook = ann.Stored.Text("SocialInfo.FacebookId")!;

        // The lookup goes in by network id and comes back with ann's player id. An error yields an
        // empty list, which Assert.Single rejects.
        var friends = ben.Call<List<Friend>>(done => UserSocial.UpdateFriends([annFacebook], done, _ => done([])));
        ben.Run(() => UserSocial.AcceptInvites("", []));
        ben.Run(() => UserSocial.AcceptInvites("", [new SocialInfo { FacebookId = annFacebook }]));
        ben.Call(done => UserDB.UpdateSocialInfo(new SocialInfo { DisplayName = "Benedita" }, done, null));

        Assert.Equal(ann.Id, Assert.Single(friends).Id);
        // Two calls but one event: accepting an empty list sends nothing.
        Assert.Equal(1, ben.Wire.SentCount("AcceptInvite"));
        Assert.Equal(
            [annFacebook],
            ben.Stored.At("InviteInfo.FriendsAccepted")!.AsArray().Select(n => n!.GetValue<string>())
        );
        Assert.Equal("Benedita", ben.Stored.Text("SocialInfo.DisplayName"));
        Assert.Equal("", ben.Stored.Text("SocialInfo.FacebookId"));
    }
}
