using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tutorial;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Tutorial;

/// <summary>A newcomer's first play, from the intro's first page to normal play, against the real server.</summary>
public sealed class FirstPlayTests
{
    /// <summary>The cheapest first building of the first island, which the tutorial buys first.</summary>
    private const double FirstBuilding = 20_000;

    [Fact]
    public void A_newcomer_watches_the_intro_picks_a_name_and_plays_the_tutorial_through_to_normal_play()
    {
        using var world = new World();
        var player = world.Start(Players.Newcomer);

        Assert.Equal(4, player.WatchIntro());
        player.ChooseName("Captain Ann");
        player.Until(() => player.Status() == TutorialSteps.Start);
        Assert.Equal("Captain Ann", world.Stored(player.Id).Text("SocialInfo.DisplayName"));

        player.ReadSpeech();
        player.TapHand();
        Assert.Equal(nameof(FlowScreen.BuildingPopup), player.CurrentScreen());
        // The tutorial's touch manager ignores the back key: the build list stays open under Sage's words.
        player.Finger.Press(Key.Escape);
        player.Frames(10);
        Assert.Equal(nameof(FlowScreen.BuildingPopup), player.CurrentScreen());
        player.ReadSpeech();
        Assert.True(player.Run(() => player.Tutorial().overlayWithMask.IsShown));
        player.TapHand();
        player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == TutorialSteps.FirstBuilding);
        player.ReadSpeech();
        player.ReadSpeech();
        Assert.Equal(HandClip.SwipeRight, player.HandClipShown());
        player.FollowSwipe(right: true);
        player.ReadSpeech();
        foreach (
            var milestone in new[] { TutorialSteps.SecondSpin, TutorialSteps.ThirdSpin, TutorialSteps.FirstAttack }
        )
        {
            player.TapHand();
            player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == milestone);
        }
        player.TapHand();
        player.AdvanceUntil(() => player.Finger.CanTap("TutorialRewardClaim"), 5);
        player.Finger.Tap("TutorialRewardClaim");
        player.Advance(5);
        player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == TutorialSteps.Done);

        // The linking popup that ends the tutorial takes taps: the touch blocker is back under the popups.
        player.AdvanceUntil(() => player.Finger.CanTap("LinkPopup"), 5);
        player.Finger.Tap("Close");
        player.Advance(1);
        Assert.Null(player.Run(() => player.Host.Scenes.Find("MainScene")!.FindComponent<TutorialManager>()));
        // The first pet joins with its page in the unlock popup, and steps onto the deck as it closes.
        player.AdvanceUntil(() => player.Finger.CanTap("UnlockedContinue"), 5);
        Assert.Equal(
            player.Run(() => Spindrift.Game.Interface.Texts.Localization.GetText("unlocked_desc_pig")),
            player.Reads("UnlockedText")
        );
        Assert.False(
            player.Run(() => player.InMain<Spindrift.Game.Wheel.Deck.PetView>().Node.ActiveSelf),
            "the pet waits for the page"
        );
        player.Finger.Tap("UnlockedContinue");
        player.Advance(3);
        Assert.True(
            player.Run(() => player.InMain<Spindrift.Game.Wheel.Deck.PetView>().Node.ActiveSelf),
            "the pig on the deck"
        );
        Assert.True(player.Finger.CanTap("Spin"), player.Finger.WhyNot("Spin"));
        // Spins 7 less the three rigged spins, gems 30, then the reward; the coins the three spins paid, less the building.
        Assert.Empty(player.Run(() => player.Host.Log.Errors.Select(e => e.Message).ToList()));
        var stored = player.Stored;
        Assert.Equal(
            (7 - 3 + 30, 30 + 20, 50_000 - FirstBuilding + 50_000 + 2_000 + 100_000),
            (
                stored.Number("UserResources.Spins"),
                stored.Number("UserResources.Gems"),
                stored.Number("UserResources.Cash")
            )
        );
    }
}
