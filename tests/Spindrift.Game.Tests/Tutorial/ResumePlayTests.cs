using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tutorial;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Tutorial;

/// <summary>A restart during the tutorial resumes at the stored milestone, with that step's screen and wallet.</summary>
public sealed class ResumePlayTests
{
    /// <summary>The Bath-Buddy, bought at the first step: 20000 coins.</summary>
    private static readonly IReadOnlyList<int> FirstBuildingBuilt = [-1, -1, 0, -1, -1];

    [Theory]
    [InlineData(TutorialSteps.FirstBuilding, TutorialSteps.FirstBuilding, 7, 50_000, 50_000)]
    [InlineData(TutorialSteps.SecondSpin, TutorialSteps.SecondSpin, 6, 100_000, 2_000)]
    [InlineData(TutorialSteps.ThirdSpin, TutorialSteps.ThirdSpin, 5, 102_000, 100_000)]
    // A code no step stores resumes at the milestone below it rather than leaving every touch blocked.
    [InlineData(12_345, TutorialSteps.SecondSpin, 6, 100_000, 2_000)]
    public void A_restart_at_a_spin_milestone_shows_the_wheel_with_the_hand_and_the_step_wallet_less_the_building(
        int stored,
        int resumedAt,
        int spins,
        double coins,
        double prize
    )
    {
        using var world = new World();
        var player = world.Start(Players.InTutorial(stored) with { Levels = FirstBuildingBuilt, Spins = 50 });

        player.TapHand(limitSeconds: 5);

        Assert.True(player.IsSpinning());
        player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == resumedAt + 1000);
        var wallet = player.Stored;
        Assert.Equal(
            (spins - 1, 0, 30),
            (
                wallet.Number("UserResources.Spins"),
                wallet.Number("UserResources.Shields"),
                wallet.Number("UserResources.Gems")
            )
        );
        player.Until(() => player.Stored.Number("UserResources.Cash") == coins - 20_000 + prize);
    }

    [Fact]
    public void A_restart_at_the_start_milestone_greets_again_on_the_building_screen_with_the_first_wallet()
    {
        using var world = new World();
        var player = world.Start(Players.InTutorial(TutorialSteps.Start) with { Spins = 50, Cash = 900_000 });

        player.ReadSpeech();
        // Gestures stay off until the build phase is over: a swipe leaves the building screen where it is.
        player.Finger.Swipe(new(160, 640), new(560, 640));
        player.Advance(1.5);
        Assert.Equal(
            BottomGameScreens.Construction,
            player.Run(() => player.InMain<ScreenNavigationHandler>().currentBottomGameScreen)
        );
        player.TapHand(limitSeconds: 5);

        Assert.Equal(nameof(FlowScreen.BuildingPopup), player.CurrentScreen());
        var wallet = player.Stored;
        Assert.Equal(
            (7, 50_000, 0, 30),
            (
                wallet.Number("UserResources.Spins"),
                wallet.Number("UserResources.Cash"),
                wallet.Number("UserResources.Shields"),
                wallet.Number("UserResources.Gems")
            )
        );
    }

    /// <summary>
    /// A spin lasts about as long as the hand's wait even with a prompt answer; with the answer late, a hand back
    /// at 4.5 s would point at a wheel that refuses the tap while the script moved on.
    /// </summary>
    [Fact]
    public void With_a_slow_server_the_hand_comes_back_only_once_the_wheel_has_stopped_and_its_tap_spins()
    {
        using var world = new World();
        var player = world.Start(Players.InTutorial(TutorialSteps.FirstBuilding) with { Levels = FirstBuildingBuilt });

        player.Wire.Hold();
        player.TapHand(limitSeconds: 5);
        player.Advance(8);
        Assert.True(player.IsSpinning());
        Assert.False(player.HandShown());

        player.Wire.Release();
        player.AdvanceUntil(player.HandShown, 15);
        Assert.False(player.IsSpinning());
        player.TapHand();
        Assert.True(player.IsSpinning());
        player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == TutorialSteps.ThirdSpin);
    }

    /// <summary>The first row's buildings the build phase buys, all five levels, and the first building.</summary>
    private static readonly IReadOnlyList<int> BuildPhaseDone = [4, -1, 0, -1, -1];

    /// <summary>
    /// A restart at each milestone from the fourth spin on (15000: after the first shot; 18000: after the steal's
    /// pick) starts with its step's wallet, less what the island already cost, and plays on to normal play.
    /// </summary>
    [Theory]
    [InlineData(TutorialSteps.FirstAttack, 4, 202_000, 30)]
    [InlineData(TutorialSteps.Shield, 3, 502_000, 30)]
    [InlineData(TutorialSteps.BuildSequence, 2, 502_000, 30)]
    [InlineData(TutorialSteps.Steal, 2, 502_000, 20)]
    [InlineData(TutorialSteps.Revenge, 1, 502_000, 20)]
    public void A_restart_from_the_first_attack_on_resumes_with_the_step_wallet_and_plays_on_to_normal_play(
        int stored,
        int spins,
        double coins,
        int gems
    )
    {
        using var world = new World();
        var levels = stored >= TutorialSteps.Steal ? BuildPhaseDone : FirstBuildingBuilt;
        var player = world.Start(Players.InTutorial(stored) with { Levels = levels, Spins = 50, Shields = 1 });
        var spent = player.Run(() => player.Tutorial().MoneySpentOnIsland());

        player.Until(() => player.Stored.Number("UserResources.Spins") == spins);
        var wallet = player.Stored;
        Assert.Equal(
            (Math.Max(0, coins - spent), 0, gems),
            (
                wallet.Number("UserResources.Cash"),
                wallet.Number("UserResources.Shields"),
                wallet.Number("UserResources.Gems")
            )
        );
        if (stored == TutorialSteps.FirstAttack)
            player.PlayFirstAttack();
        if (stored <= TutorialSteps.Shield)
            player.PlayShieldScene(afterTheAttack: stored == TutorialSteps.FirstAttack);
        if (stored <= TutorialSteps.BuildSequence)
            player.PlayBuildPhase(afterTheShield: stored < TutorialSteps.BuildSequence);
        if (stored <= TutorialSteps.Steal)
            player.PlaySteal(afterTheBuildPhase: stored < TutorialSteps.Steal);
        player.PlayRevenge();
        player.ClaimReward();

        Assert.Empty(player.Run(() => player.Host.Log.Errors.Select(e => e.Message).ToList()));
    }

    /// <summary>
    /// A restart after the steal's pick, its coins in the bar, resumes at the revenge with that row's wallet (the
    /// build phase has spent more than the row's coins, so none) and plays on to normal play.
    /// </summary>
    [Fact]
    public void A_restart_after_the_steal_s_pick_resumes_the_revenge_with_its_row_s_wallet_and_reaches_normal_play()
    {
        using var world = new World();
        var player = world.Start(
            Players.InTutorial(TutorialSteps.Steal) with
            {
                Levels = BuildPhaseDone,
                Spins = 50,
                Shields = 1,
            }
        );
        player.PlaySteal(afterTheBuildPhase: false);
        var spent = player.Run(() => player.Tutorial().MoneySpentOnIsland());

        player = player.Relaunch();
        player.Until(() => player.Stored.Number("UserResources.Spins") == 1);
        var wallet = player.Stored;
        Assert.Equal(
            (Math.Max(0, 502_000 - spent), 0, 20),
            (
                wallet.Number("UserResources.Cash"),
                wallet.Number("UserResources.Shields"),
                wallet.Number("UserResources.Gems")
            )
        );
        player.PlayRevenge();
        player.ClaimReward();

        Assert.Empty(player.Run(() => player.Host.Log.Errors.Select(e => e.Message).ToList()));
    }

    /// <summary>
    /// Normal play is stored before the linking popup: a newcomer who leaves the game there meets the pig, with its
    /// page, at the next start, and only then.
    /// </summary>
    [Fact]
    public void A_newcomer_who_leaves_on_the_linking_popup_meets_the_pig_at_the_next_start()
    {
        using var world = new World();
        var player = world.Start(
            Players.InTutorial(TutorialSteps.Revenge) with
            {
                Levels = BuildPhaseDone,
                Spins = 50,
                Shields = 1,
            }
        );
        player.PlayRevenge();
        player.ClaimReward();
        player.AdvanceUntil(() => player.Finger.CanTap("LinkPopup"), 10);

        player = player.Relaunch();
        player.AdvanceUntil(() => player.Finger.CanTap("UnlockedContinue"), 15);
        Assert.Equal(
            player.Run(() => Spindrift.Game.Interface.Texts.Localization.GetText("unlocked_desc_pig")),
            player.Reads("UnlockedText")
        );
        player.Finger.Tap("UnlockedContinue");
        player.Advance(3);
        Assert.True(
            player.Run(() => player.InMain<Game.Wheel.Deck.PetView>() is { IsShown: true, current: PetType.Pig })
        );

        player = player.Relaunch();
        player.Advance(5);
        Assert.False(player.Finger.CanTap("UnlockedContinue"));
    }

    /// <summary>
    /// A restart at the revenge never passes the tutorial's own moves to the wheel: its end hands the screen to the
    /// wheel, as a start's does, so what waits for the wheel (the video offer, the feature tutorials) comes. The
    /// menu opened in the half second between the link popup's close and that end had the wheel left off the stack,
    /// and its close handed the screen back to the loading screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tutorial_resumed_at_the_revenge_ends_with_the_wheel_as_the_top_screen(bool menuAtTheEnd)
    {
        using var world = new World();
        var player = world.Start(
            Players.InTutorial(TutorialSteps.Revenge) with
            {
                Levels = BuildPhaseDone,
                Spins = 50,
                Shields = 1,
            }
        );

        player.PlayRevenge();
        player.ClaimReward();
        player.AdvanceUntil(() => player.Finger.CanTap("Close"), 10);
        player.Finger.Tap("Close");
        if (menuAtTheEnd)
        {
            for (var frame = 0; frame < 30 && !player.Finger.CanTap("Menu"); frame++)
                player.Frames(1);
            player.Finger.Tap("Menu");
            player.Advance(1);
            player.Finger.Press(Key.Escape);
        }
        player.AdvanceUntil(() => player.Finger.CanTap("UnlockedContinue"), 10);
        player.Finger.Tap("UnlockedContinue");
        player.Advance(2);

        Assert.Equal(nameof(FlowScreen.Roulette), player.CurrentScreen());
    }

    /// <summary>
    /// Between the reward's claim and normal play the tutorial still holds the wheel and the islands: the spin
    /// button takes no tap until it hands them back.
    /// </summary>
    [Fact]
    public void The_spin_button_takes_no_tap_between_the_reward_s_claim_and_normal_play()
    {
        using var world = new World();
        var player = world.Start(
            Players.InTutorial(TutorialSteps.Revenge) with
            {
                Levels = BuildPhaseDone,
                Spins = 50,
                Shields = 1,
            }
        );
        player.PlayRevenge();
        player.TapWhenReady("TutorialRewardClaim");

        var spinnable = new List<double>();
        for (var frame = 0; player.Status() < TutorialSteps.Done; frame++)
        {
            if (player.Finger.CanTap("Spin"))
                spinnable.Add(frame / 60.0);
            player.Frames(1);
        }

        Assert.Empty(spinnable);
    }

    /// <summary>
    /// In the tutorial's revenge only the hand takes a tap from the revenge button on: the rival's list cannot be
    /// closed under the hand, nor the targets button open the server's list before his island is in, and the
    /// revenge plays through to the reward.
    /// </summary>
    [Fact]
    public void The_tutorial_s_revenge_list_and_targets_button_take_no_stray_tap_under_the_hand()
    {
        using var world = new World();
        var player = world.Start(
            Players.InTutorial(TutorialSteps.Revenge) with
            {
                Levels = BuildPhaseDone,
                Spins = 50,
                Shields = 1,
            }
        );
        player.TapWhenReady("Spin");
        player.ReadSpeeches(FirstPlay.GrimfinBox, FirstPlay.SageBox);

        var (handTaps, strays) = (0, new HashSet<string>());
        for (var frame = 0; frame < 10 * 60; frame++)
        {
            if (handTaps < 2 && player.Finger.CanTap(FirstPlay.Hand))
            {
                player.Finger.Tap(FirstPlay.Hand);
                handTaps++;
            }
            strays.UnionWith(new[] { "ChooserClose", "TargetsButton" }.Where(player.Finger.CanTap));
            player.Frames(1);
        }
        player.ReadSpeech();
        player.TapHand();
        player.TapHand();
        player.FireAtAttackedIsland();
        player.TapWhenReady("MessageOk");
        player.ReadSpeeches(FirstPlay.GrimfinBox, FirstPlay.SageBox);
        player.ClaimReward();

        Assert.Equal(2, handTaps);
        Assert.Empty(strays);
    }

    /// <summary>
    /// In the build phase each next level of the first row is pointed at where it stands in the opened list: the
    /// hand and the overlay's hole are placed once the list has grown to its size, not while it pops in.
    /// </summary>
    [Fact]
    public void In_the_build_phase_the_hand_and_the_hole_stand_on_each_next_level_of_the_opened_list()
    {
        using var world = new World();
        var player = world.Start(
            Players.InTutorial(TutorialSteps.BuildSequence) with
            {
                Levels = FirstBuildingBuilt,
                Spins = 50,
                Shields = 1,
            }
        );
        player.FollowSwipe(right: false, limitSeconds: 10);
        player.TapHand();
        player.ReadSpeech();

        var misses = new List<string>();
        for (var level = 0; level < 4; level++)
        {
            player.AdvanceUntil(player.HandShown, 10);
            player.Advance(1);
            misses.AddRange(player.Run(() => OffTheNextLevel(player, level)));
            player.TapHand();
            player.TapHand();
        }

        Assert.Empty(misses);
    }

    private static IEnumerable<string> OffTheNextLevel(Player player, int level)
    {
        var tutorial = player.Tutorial();
        var target = tutorial.buildingBuySequence[0].Node.WorldPosition;
        var hand = tutorial.tutorialHandManager.handSpineFingerTip.WorldPosition;
        var hole = tutorial.overlayWithMask.overlayMask.WorldPosition;
        if (System.Numerics.Vector3.Distance(hand, target) > 2)
            yield return $"level {level}: the hand at {hand}, the level at {target}";
        if (System.Numerics.Vector3.Distance(hole, target) > 2)
            yield return $"level {level}: the hole at {hole}, the level at {target}";
    }
}
