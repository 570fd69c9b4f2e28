using Spindrift.Game.Tests.Data;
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
    public void Friends_by_code_accept_gift_a_spin_and_a_removal_reaches_the_other_list()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        using var ben = GameStart.AsGuest(world, _b.Path);
        var code = Friends.OwnCode(ann);
        Friends.CloseAddFriend(ann);

        Friends.Invite(ben, code);
        ann.Until(() => ann.Finger.CanTap("AcceptInvite"), "the invite row");
        // The invite reached ann live: a banner with ben in it, for five seconds.
        var benName = world.Stored(ben.PlayerId).Text("SocialInfo.DisplayName")!;
        ann.Until(() => ann.Reads("BannerText")?.Contains(benName, StringComparison.Ordinal) == true, "the banner");
        ann.Frames(4 * 60);
        Assert.NotNull(ann.Reads("BannerText"));
        ann.Frames(3 * 60);
        Assert.Null(ann.Reads("BannerText"));
        Assert.Equal(Text(ben, "friend_invite_sent"), ben.Reads("AddFriendMessage"));
        Friends.Invite(ben, code);
        Assert.Equal(Text(ben, "social_error_alreadyInvited"), ben.Reads("AddFriendMessage"));

        ann.Finger.Tap("AcceptInvite");
        ann.Until(() => ann.Finger.Find("FriendEntry") is not null, "the friend row");
        Friends.CloseAddFriend(ben);
        // The acceptance reached ben's open list live.
        ben.Until(() => ben.Finger.Find("FriendEntry") is not null, "ben's friend row");
        Assert.Equal(1, FlowCount(ann, "FriendsList"));

        ben.Finger.Tap("FriendGift");
        ben.Frames(30);
        ben.Until(
            () => world.Stored(ann.PlayerId).At($"Friends.{ben.PlayerId}.HasEnergy")?.GetValue<bool>() == true,
            "the gift stored for ann"
        );
        Assert.Equal("", ben.Reads("FriendGiftText"));
        var spins = world.Stored(ann.PlayerId).Number("UserResources.Spins");
        Friends.Reopen(ann);
        ann.Until(() => ann.Reads("FriendGiftText") == Text(ann, "social_freeSpin"), "the gift to collect");
        ann.Finger.Tap("FriendGift");
        ann.Until(() => world.Stored(ann.PlayerId).Number("UserResources.Spins") == spins + 1, "the collected spin");
        ann.Until(() => ann.Reads("DailySpins")?.EndsWith("1/30", StringComparison.Ordinal) == true, "the day's count");
        // The gift events go to the analytics service as they stand, without the game's common parameters.
        Assert.Equal([], PlainEvent(_b.Path, "spin_sent"));
        Assert.Equal([], PlainEvent(_a.Path, "spin_collected"));

        ann.Finger.Tap("RemoveFriend");
        ann.Until(() => ann.Finger.CanTap("ConfirmRemoval"), "the removal's confirmation");
        ann.Frames(10);
        ann.Finger.Tap("ConfirmRemoval");
        ann.Until(() => ann.Finger.Find("FriendEntry") is null, "the emptied list");
        ben.Until(() => ben.Finger.Find("FriendEntry") is null, "ben's list following the removal");
    }

    /// <summary>
    /// The rewards tab stands for the popup on the screen stack. Its close took the top screen off, the wheel's that
    /// a move announced a second late over the popup, and left the rewards list on the stack for good.
    /// </summary>
    [Fact]
    public void The_popup_closed_on_its_rewards_tab_takes_its_own_screen_off_the_stack_and_leaves_the_wheels()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        Friends.Open(ann);
        ann.Finger.Tap("RewardsTab");
        ann.Frames(10);
        var withRewards = Stack(ann);
        // The wheel's late announcement of a swipe back to it, landing over the popup.
        ann.Run(() =>
        {
            Spindrift.Game.App.FlowManager.SetScreen(Spindrift.Game.App.FlowScreen.Roulette);
            return true;
        });

        ann.Finger.Tap("Close");
        ann.Frames(30);

        Assert.Equal("RewardsList", withRewards[^1]);
        Assert.Equal([.. withRewards.SkipLast(1), "Roulette"], Stack(ann));
    }

    private static List<string> Stack(GameStart game) =>
        game.Run(() =>
            game.Host.Slots.Get<Spindrift.Game.App.FlowManager>()!.Opened.Select(s => s.ToString()).ToList()
        );

    private static string[] PlainEvent(string device, string name) =>
        [
            .. Assert.Single(
                new Spindrift.Platform.Records.JsonLinesFile(
                    Path.Combine(device, "records", "analytics.jsonl"),
                    long.MaxValue,
                    TimeProvider.System
                ).ReadAll(),
                l => (string?)l["kind"] == "event" && (string?)l["name"] == name
            )["parameters"]!
                .AsObject()
                .Select(p => p.Key),
        ];

    private static int FlowCount(GameStart game, string screen) =>
        game.Run(() =>
            game.Host.Slots.Get<Spindrift.Game.App.FlowManager>()!.Opened.Count(s => s.ToString() == screen)
        );

    private static string Text(GameStart game, string key) =>
        game.Run(() => Spindrift.Game.Interface.Texts.Localization.GetText(key));

    /// <summary>The popup closed on either tab, by its button or the back key, leaves the wheel the top screen.</summary>
    [Theory]
    [InlineData("FriendsTab", "Close")]
    [InlineData("RewardsTab", "Close")]
    [InlineData("RewardsTab", "Escape")]
    public void The_social_popup_closed_on_either_tab_leaves_the_wheel_the_top_screen(string tab, string close)
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        Friends.Open(ann);
        ann.Finger.Tap(tab);
        ann.Frames(30);

        if (close == "Escape")
            ann.Finger.Press(Engine.Key.Escape);
        else
            ann.Finger.Tap(close);
        ann.Frames(60);

        Assert.Equal("Roulette", ann.Run(Game.App.FlowManager.CurrentOpenedScreen));
    }
}
