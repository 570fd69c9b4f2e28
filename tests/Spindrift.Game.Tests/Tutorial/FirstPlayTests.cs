using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tutorial;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Tutorial;

/// <summary>A newcomer's first play, from the intro's first page to normal play, against the real server.</summary>
public sealed class FirstPlayTests
{
    private static bool BoardClearsTheList(Player player)
    {
        var board = player.Finger.Find(FirstPlay.SageBox + "Board")!;
        var rows = player.Tutorial().islands.Construction.BuildPopUp.Rows;
        var boardBottom = board.TransformPoint(new Vector3(0, board.Rect.Y, 0)).Y;
        return board.ActiveInHierarchy
            && rows.All(row => row.Node.TransformPoint(new Vector3(0, row.Node.Rect.Top, 0)).Y < boardBottom);
    }

    private static Vector2 CornerOfPointedItem(Player player)
    {
        var tip = player.Finger.Find("TutorialHandTip")!;
        var item = player
            .Tutorial()
            .islands.Construction.BuildPopUp.Rows.SelectMany(row => row.Items)
            .MinBy(i => Vector3.Distance(i.Node.WorldPosition, tip.WorldPosition))!
            .Node;
        var rect = item.Rect;
        return player.Finger.PointOf(item, new Vector2(rect.X + rect.Width * 0.1f, rect.Y + rect.Height * 0.1f));
    }

    [Fact]
    public void A_newcomer_watches_the_intro_picks_a_name_and_plays_the_tutorial_through_to_normal_play()
    {
        using var world = new World();
        var player = world.Start(Players.Newcomer);

        Assert.Equal(4, player.WatchIntro());
        player.ChooseName("Captain Ann");
        player.Until(() => player.Status() == TutorialSteps.Start);
        Assert.Equal("Captain Ann", world.Stored(player.Id).Text("SocialInfo.DisplayName"));
        // The island flies in from far behind before Sage speaks.
        player.Advance(1);
        Assert.True(player.Run(() => IslandAway(player) > 1), "the island on its way in");
        player.Advance(1.5);
        Assert.Equal(0, player.Run(() => IslandAway(player)), 1);

        player.ReadSpeech();
        player.TapHand();
        Assert.Equal(nameof(FlowScreen.BuildingPopup), player.CurrentScreen());
        // The tutorial's touch manager ignores the back key: the build list stays open under Sage's words.
        player.Finger.Press(Key.Escape);
        player.Frames(10);
        Assert.Equal(nameof(FlowScreen.BuildingPopup), player.CurrentScreen());
        // Sage speaks from above the list: its rows and the island's progress stay in sight under her board.
        Assert.True(player.Run(() => BoardClearsTheList(player)));
        player.ReadSpeech();
        Assert.True(player.Run(() => player.Tutorial().overlayWithMask.IsShown));
        // A tap on the pointed building's corner, away from the hand over its middle, buys it as well.
        player.AdvanceUntil(() => player.Finger.CanTap(FirstPlay.Hand), 20);
        player.Finger.TapAt(player.Run(() => CornerOfPointedItem(player)));
        player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == TutorialSteps.FirstBuilding);
        player.ReadSpeech();
        player.ReadSpeech();
        Assert.Equal(HandClip.SwipeRight, player.HandClipShown());
        player.FollowSwipe(right: true);
        player.ReadSpeech();
        // The tutorial's rigged count stands alone: no refill countdown or "spins full" beside it.
        Assert.Null(player.Finger.Find("RefillTimer"));
        foreach (
            var milestone in new[] { TutorialSteps.SecondSpin, TutorialSteps.ThirdSpin, TutorialSteps.FirstAttack }
        )
        {
            player.TapHand();
            player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == milestone);
        }
        PlayTheRaidsThrough(player);
        player.TapWhenReady("TutorialRewardClaim");
        player.Advance(5);
        player.Until(() => player.StoredStatus() == TutorialSteps.Done);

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
        Assert.False(player.Run(() => PigOnDeck(player)), "the pet waits for the page");
        player.Finger.Tap("UnlockedContinue");
        player.Advance(3);
        Assert.True(player.Run(() => PigOnDeck(player)), "the pig on the deck");
        Assert.True(player.Finger.CanTap("Spin"), player.Finger.WhyNot("Spin"));
        Assert.Empty(player.Run(() => player.Host.Log.Errors.Select(e => e.Message).ToList()));
        var stored = player.Stored;
        // Spins: the wallet of the steal's step, less the steal's and the revenge's spins, then the reward.
        // Gems: 30, less the 10 the last building took and the 20 of the power shot, then the reward.
        Assert.Equal(
            (2 - 2 + 30, 30 - 10 - 20 + 20),
            (stored.Number("UserResources.Spins"), stored.Number("UserResources.Gems"))
        );
        Assert.Equal(
            [4, -1, 0, -1, -1],
            player.Run(() =>
                player
                    .InMain<Game.Islands.IslandsModel>()
                    .PlayerIsland.BuildingBases.Select(b => b.CurrentActiveBuildingNumber)
            )
        );
    }

    /// <summary>How far the building screen's island is from its place.</summary>
    private static float IslandAway(Player player)
    {
        var construction = player.InMain<Game.Islands.Construction.ConstructionHUDHandler>();
        return System.Numerics.Vector3.Distance(construction.IslandView.Position, construction.Holder.Center);
    }

    /// <summary>The pig's own rig drawn on the deck, with its reaction button.</summary>
    private static bool PigOnDeck(Player player)
    {
        var pet = player.InMain<Spindrift.Game.Wheel.Deck.PetView>();
        return pet.IsShown && pet.current == PetType.Pig && pet.petSpine.Node.ActiveInHierarchy;
    }

    private static void PlayTheRaidsThrough(Player player)
    {
        player.PlayFirstAttack();
        player.PlayShieldScene(afterTheAttack: true);
        player.PlayBuildPhase(afterTheShield: true);
        player.PlaySteal(afterTheBuildPhase: true);
        player.PlayRevenge();
    }
}
