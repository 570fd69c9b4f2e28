/*
 * Plays the harbour account link through the whole game, with two guests who share one world but
 * have a data folder each. The first registers a harbour account from the link popup. The second
 * then signs in to that account, so the first link must be complete before the second guest
 * starts. The games and the world close when the test method ends, before Dispose removes the
 * folders.
 */
using Spindrift.Game.Social.Profile;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Social;

public sealed class LinkPlayTests : IDisposable
{
    private readonly TempFolder _a = new();
    private readonly TempFolder _b = new();

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    private static void SignIn(GameStart game, string button, string name, bool register)
    {
        game.Until(() => game.Finger.CanTap(button), "the link offer");
        game.Frames(30);
        game.Finger.Tap(button);
        SignInDialog.Answer(game, name, "harbour-lights-9", register);
    }

    /// <summary>
    /// InMain also finds inactive components, so the handler can be fetched before its popup is
    /// shown.
    /// </summary>
    private static AssociateHudHandler Link(GameStart game) => game.Run(() => game.InMain<AssociateHudHandler>());

    [Fact]
    public void A_harbour_link_closes_the_popup_and_runs_its_callback_once_and_a_switch_after_it_keeps_the_harbour_login()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        var closed = 0;
        var link = Link(ann);
        ann.Run(() =>
        {
            link.OpenAssociate(() => closed++);
            return 0;
        });
        SignIn(ann, "LinkHarbour", "ann-harbour", register: true);
        ann.Until(() => !ann.Run(() => link.IsOpen), "the popup closed");
        // A second callback would have these frames to arrive in, so the count of 1 below means
        // once, not merely once so far.
        ann.Frames(60);

        Assert.Equal(1, closed);
        Assert.False(string.IsNullOrEmpty(world.Stored(ann.PlayerId).Text("SocialInfo.GoogleId")));
        Assert.Equal(3, ann.Run(() => ann.Host.Preferences.GetInt("AccountLogin_LastLogin")));
        // A missing flag counts as false here.
        Assert.False(world.Stored(ann.PlayerId).At("PlayerStatus.LinkRewarded")?.GetValue<bool>() ?? false);

        using var ben = GameStart.AsGuest(world, _b.Path);
        var benLink = Link(ben);
        ben.Run(() =>
        {
            benLink.OpenAssociate();
            return 0;
        });
        SignIn(ben, "LinkHarbour", "ann-harbour", register: false);
        ben.Until(() => ben.Finger.CanTap("LinkSwitch"), "the already-linked panel");
        ben.Frames(30);
        ben.Finger.Tap("LinkSwitch");
        ben.Frames(10);

        // Preferences are read from the second guest's own host, so this 3 does not come from the
        // first guest's start.
        Assert.Equal(3, ben.Run(() => ben.Host.Preferences.GetInt("AccountLogin_LastLogin")));
    }
}
