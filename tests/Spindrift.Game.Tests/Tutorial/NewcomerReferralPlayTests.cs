/*
 * Plays a referral end to end with two players in one world. Ann is created, moved past the
 * tutorial and restarted to read her own code; Ben then starts from an invite link carrying that
 * code, pages through the intro and confirms his name. The test passes once Ann's stored record
 * holds a pending referral under Ben's id.
 */
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Social;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Tutorial;

public sealed class NewcomerReferralPlayTests : IDisposable
{
    /// <summary>
    /// Each player has a folder of their own; Ann's is opened twice, so that her restart finds the
    /// same account.
    /// </summary>
    private readonly TempFolder _a = new();
    private readonly TempFolder _b = new();

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    [Fact]
    public void A_newcomer_who_came_by_a_friend_s_link_becomes_that_friend_s_referral_as_the_tutorial_begins()
    {
        using var world = new World(newPlayerStatus: 0);
        string annId;
        // This session only creates the account, and it ends before the status changes and the
        // folder is opened again.
        using (var first = Newcomer(world, _a.Path, link: null))
            annId = first.PlayerId;
        // Free play lets the next start reach the wheel, where her code can be read, instead of
        // the tutorial.
        world.SetStatus(annId, Players.FreePlay);
        using var ann = new GameStart(world, _a.Path);
        ann.Until(() => ann.AtMainScreen && ann.Finger.CanTap("Spin"), "the wheel");
        var code = Friends.OwnCode(ann);
        Friends.CloseAddFriend(ann);

        using var ben = Newcomer(world, _b.Path, "spindrift://invite?af_app_invites=" + code);
        for (var page = 0; page < 4; page++)
        {
            ben.Finger.Tap("IntroNext");
            ben.Frames(40);
        }
        ben.Until(() => ben.Finger.CanTap("NameInput"), "the name popup");
        ben.Type("NameInput", "Ben");
        ben.Finger.Tap("NameConfirm");

        // The path yields null until the referral is stored, so the wait itself is the check.
        ben.Until(
            () => world.Stored(annId).At($"InviteInfo.PendingReferrals.{ben.PlayerId}") is not null,
            "the referral"
        );
    }

    /// <summary>A first start as a guest, to the intro's first page.</summary>
    private static GameStart Newcomer(World world, string folder, string? link)
    {
        var game = new GameStart(world.ServerUrl, world.ContentFolder, world.Time, folder, inviteLink: link);
        game.ToAccountPanel();
        game.Finger.Tap("Guest");
        game.Until(() => game.Finger.CanTap("IntroNext"), "the intro");
        return game;
    }
}
