/*
 * Follows one referral from the invite code to the claimed reward, with two games running in the
 * same world. The first player's code goes into the second player's start as an invite link, and
 * the second then links a gull account and collects the link reward. Only after that does the
 * first player reopen the friends screen and claim, so each balance is read just before the step
 * that should change it.
 */
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Social;

public sealed class ReferralPlayTests : IDisposable
{
    private readonly TempFolder _a = new();
    private readonly TempFolder _b = new();

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    [Fact]
    public void A_player_who_came_by_the_link_and_linked_a_gull_account_pays_the_link_reward_and_one_referral_claim()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        var code = Friends.OwnCode(ann);
        Friends.CloseAddFriend(ann);
        using var ben = GameStart.AsGuest(world, _b.Path, inviteLink: "spindrift://invite?af_app_invites=" + code);
        // The referral is stored on the inviter's record under the new player's id, and it is
        // there before any account is linked.
        ben.Until(
            () => world.Stored(ann.PlayerId).At($"InviteInfo.PendingReferrals.{ben.PlayerId}") is not null,
            "the referral"
        );
        var benBefore = world.Stored(ben.PlayerId);

        Profile.Open(ben);
        ben.Finger.Tap("LinkAccount");
        ben.Until(() => ben.Finger.CanTap("LinkGull"), "the link offer");
        ben.Frames(30);
        ben.Finger.Tap("LinkGull");
        SignInDialog.Answer(ben, "ben-gull", "sea-glass-77");
        ben.Until(() => ben.Finger.CanTap("LinkCollect"), "the link reward");
        ben.Frames(30);
        ben.Finger.Tap("LinkCollect");
        ben.Frames(30);

        var benAfter = world.Stored(ben.PlayerId);
        // The link reward is exactly 50 spins and 500,000 cash on top of the balance read before
        // the profile was opened.
        Assert.Equal(benBefore.Number("UserResources.Spins") + 50, benAfter.Number("UserResources.Spins"));
        Assert.Equal(benBefore.Number("UserResources.Cash") + 500_000, benAfter.Number("UserResources.Cash"));
        Assert.True(benAfter.At("PlayerStatus.LinkRewarded")?.GetValue<bool>());
        Assert.Equal(1, ben.Run(() => ben.Host.Preferences.GetInt("AccountLogin_LastLogin")));

        var spins = world.Stored(ann.PlayerId).Number("UserResources.Spins");
        Friends.Reopen(ann);
        ann.Finger.Tap("RewardsTab");
        ann.Until(() => ann.Finger.CanTap("ClaimReferral"), "the claim button");
        ann.Frames(30);
        ann.Finger.Tap("ClaimReferral");
        // A second press before the answer claims nothing more.
        if (ann.Finger.CanTap("ClaimReferral"))
            ann.Finger.Tap("ClaimReferral");
        ann.Until(() => ann.Finger.Find("ReferralEntry") is null, "the claimed row gone");
        // An answer to the second press gets time to arrive, so a double claim would show as more
        // than 25 extra spins.
        ann.Frames(60);

        var stored = world.Stored(ann.PlayerId);
        Assert.Equal(spins + 25, stored.Number("UserResources.Spins"));
        Assert.Equal(1, stored.Number("InviteInfo.TotalReferrals"));
        // Reads gives null when the bar is not on screen; the text is then taken from the
        // component, which InMain finds even when inactive.
        Assert.Equal(
            "1/30",
            ann.Reads("ReferralBar")
                ?? ann.Run(() => ann.InMain<Spindrift.Game.Social.Friends.FriendListHUDHandler>().m_sliderText.Text)
        );
    }
}
