using Spindrift.Game.Social.Friends;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Social;

public sealed class FriendsPlayTests : IDisposable
{
    private readonly TempFolder _a = new();
    private readonly TempFolder _b = new();

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    [Fact]
    public void A_code_typed_by_one_player_becomes_an_invite_the_other_accepts_and_both_lists_show_the_other()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        using var ben = GameStart.AsGuest(world, _b.Path);
        var code = Friends.OwnCode(ann);
        Friends.CloseAddFriend(ann);

        Friends.Invite(ben, code);
        ann.Until(() => ann.Finger.CanTap("AcceptInvite"), "the invite row");
        Assert.Equal(Text(ben, "friend_invite_sent"), ben.Reads("AddFriendMessage"));
        Friends.Invite(ben, code);
        Assert.Equal(Text(ben, "social_error_alreadyInvited"), ben.Reads("AddFriendMessage"));

        ann.Finger.Tap("AcceptInvite");
        ann.Until(() => ann.Finger.Find("FriendEntry") is not null, "the friend row");
        Friends.CloseAddFriend(ben);
        ben.Until(() => ben.Finger.Find("FriendEntry") is not null, "ben's friend row");
    }

    private static string Text(GameStart game, string key) =>
        game.Run(() => Spindrift.Game.Interface.Texts.Localization.GetText(key));
}
