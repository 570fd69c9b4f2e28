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
    /// <summary>Sage's board stands below the build list's title, its buildings and its progress bar.</summary>
    private static bool BoardClearsTheList(Player player)
    {
        var board = player.Finger.Find(FirstPlay.SageBox + "Board")!;
        var popup = player.Tutorial().islands.Construction.BuildPopUp;
        var title = popup.Body.Children.First(c => c.Name == "Title");
        var inSight = popup.Rows.SelectMany(row => row.Items.Select(i => i.Node)).Append(title);
        static float Edge(Node node, bool top) =>
            node.TransformPoint(new Vector3(0, top ? node.Rect.Top : node.Rect.Y, 0)).Y;
        var boardTop = Edge(board, top: true);
        return board.ActiveInHierarchy
            && inSight.All(node => Edge(node, top: false) > boardTop)
            && popup.ProgressText.Node.WorldPosition.Y > boardTop;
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
        // An empty name is refused with a word on why, and the popup waits for a real one.
        player.TapWhenReady("NameConfirm");
        Assert.Equal(
            player.Run(() => Spindrift.Game.Interface.Texts.Localization.GetText("name_empty")),
            player.Reads("NameInvalid")
        );
        Assert.Equal(0, player.Status());
        player.ChooseName("Captain Ann");
        player.Until(() => player.Status() == TutorialSteps.Start);
        Assert.Equal("Captain Ann", world.Stored(player.Id).Text("SocialInfo.DisplayName"));
        // The island flies in from far behind before Sage speaks.
        player.Advance(1);
        Assert.True(player.Run(() => IslandAway(player) > 1), "the island on its way in");
        player.Advance(1.5);
        Assert.Equal(0, player.Run(() => IslandAway(player)), 1);

        player.ReadSpeech();
        // The build button counts what the step's 50,000 coins pay for, not the new account's wallet.
        Assert.Equal("4", player.Reads("BuildBadge"));
        player.TapHand();
        Assert.Equal(nameof(FlowScreen.BuildingPopup), player.CurrentScreen());
        // The tutorial's touch manager ignores the back key: the build list stays open under Sage's words.
        player.Finger.Press(Key.Escape);
        player.Frames(10);
        Assert.Equal(nameof(FlowScreen.BuildingPopup), player.CurrentScreen());
        // Sage speaks from under the list: its title, rows and the island's progress stay in sight above her board.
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
        // The richest rival's card is away while the wheel comes in, and joins it 8 s after the swipe.
        player.Advance(3);
        Assert.False(player.Run(() => RivalCardShown(player)), "the rival's card waits");
        player.Advance(5.5);
        Assert.True(player.Run(() => RivalCardShown(player)), "the rival's card");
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
        // The menu's treasure room is marked for the newcomer's next visit.
        Assert.True(player.Run(() => KeyBadgeShown(player)), "the treasure room's badge");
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

    private static bool RivalCardShown(Player player) =>
        player.InMain<Game.Wheel.Rival.CashKingSocialHUD>().Node.ActiveInHierarchy;

    private static bool KeyBadgeShown(Player player) =>
        player.InMain<Game.Interface.Hud.MainOptionsHUDHandler>().genericNotificationIcons[
            Game.Interface.Hud.SideMenuEntries.KeysFlag
        ]
            is { ActiveSelf: true };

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
