using System.Numerics;
using Spindrift.Game.App;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tutorial;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Tutorial;

/// <summary>What a newcomer does in the first play, as the player's finger does it.</summary>
internal static class FirstPlay
{
    public const string Hand = "TutorialHandPicture";
    public const string SageBox = "SageBox";

    public static int Status(this Player player) => player.Run(() => player.App.gameStatus);

    public static TutorialManager Tutorial(this Player player) => player.InMain<TutorialManager>();

    /// <summary>Turns the intro's pages to its end, counting them.</summary>
    public static int WatchIntro(this Player player)
    {
        player.Until(() => player.Finger.CanTap("IntroNext"));
        var pages = 0;
        while (player.Finger.CanTap("IntroNext"))
        {
            pages++;
            player.Finger.Tap("IntroNext");
            player.Advance(0.5);
        }
        return pages;
    }

    public static void ChooseName(this Player player, string name)
    {
        player.Until(() => player.Finger.CanTap("NameInput"));
        player.Finger.Tap("NameInput");
        player.Host.Input.Type(name);
        player.Frames(2);
        player.Finger.Tap("NameConfirm");
        player.Until(() => !player.Finger.CanTap("NameInput"));
    }

    /// <summary>Taps the speech box until it closes, as a reader does once each text is typed out.</summary>
    public static void ReadSpeech(this Player player, string box = SageBox)
    {
        try
        {
            player.AdvanceUntil(() => player.Run(() => player.Finger.Find(box) is { ActiveInHierarchy: true }), 30);
        }
        catch (TimeoutException e)
        {
            var errors = player.Run(() => string.Join(" | ", player.Host.Log.Errors.Select(r => r.Message)));
            throw new TimeoutException($"No {box} at {player.Status()}; errors: {errors}", e);
        }
        for (
            var taps = 0;
            taps < 40 && player.Run(() => player.Finger.Find(box) is { ActiveInHierarchy: true });
            taps++
        )
        {
            player.Advance(1.5);
            if (player.Finger.CanTap(box))
                player.Finger.Tap(box);
            player.Frames(2);
        }
    }

    /// <summary>Waits for the hand, then taps it.</summary>
    public static void TapHand(this Player player, double limitSeconds = 20)
    {
        try
        {
            player.AdvanceUntil(() => player.Finger.CanTap(Hand), limitSeconds);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(
                $"Hand at {player.Status()}, {player.HandClipShown()}: {player.Finger.WhyNot(Hand)}",
                e
            );
        }
        player.Finger.Tap(Hand);
        player.Frames(2);
    }

    /// <summary>Waits for the swiping hand, then swipes across the screen the way it shows.</summary>
    public static void FollowSwipe(this Player player, bool right, double limitSeconds = 20)
    {
        player.AdvanceUntil(() => player.Run(() => player.Tutorial().tutorialHandManager.IsShown), limitSeconds);
        var (left, rightPoint) = (new Vector2(160, 640), new Vector2(560, 640));
        player.Finger.Swipe(right ? left : rightPoint, right ? rightPoint : left);
        player.Frames(2);
    }

    public static string HandClipShown(this Player player) =>
        player.Run(() => player.Tutorial().tutorialHandManager.motion.Clip);

    /// <summary>Moves the virtual clock a frame's worth at a time until the condition holds.</summary>
    public static void AdvanceUntil(this Player player, Func<bool> condition, double limitSeconds)
    {
        for (var waited = 0.0; !condition(); waited += 0.1)
        {
            if (waited > limitSeconds)
                throw new TimeoutException($"{player.Name}: still waiting after {limitSeconds} s.");
            player.Advance(0.1);
        }
    }

    public static bool HandShown(this Player player) => player.Run(() => player.Tutorial().tutorialHandManager.IsShown);

    public static bool IsSpinning(this Player player) =>
        player.Run(() => player.InMain<Game.Wheel.Spin.Roulette>().isSpinning);

    public static bool Interactable(this Player player, string name) =>
        player.Run(() => player.Finger.Find(name)?.GetComponent<Engine.Ui.Button>()?.Interactable ?? false);

    public static string CurrentScreen(this Player player) => player.Run(FlowManager.CurrentOpenedScreen);

    public static string SwipeRight => HandClip.SwipeRight;

    public const string GrimfinBox = "GrimfinBox";

    /// <summary>Taps a widget once it shows and takes taps, moving the clock on meanwhile.</summary>
    public static void TapWhenReady(this Player player, string name, double limitSeconds = 30)
    {
        try
        {
            player.AdvanceUntil(() => player.Finger.CanTap(name), limitSeconds);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{name}: {player.Finger.WhyNot(name)}", e);
        }
        player.Finger.Tap(name);
        player.Frames(2);
    }

    /// <summary>Fires at a built building of the attacked island, as the player taps its target button.</summary>
    public static void FireAtAttackedIsland(this Player player, double limitSeconds = 30)
    {
        var names = player.Run(() =>
            player
                .InMain<Game.Islands.IslandsModel>()
                .AttackIsland!.BuildingBases.Where(b => b.IsBuilt)
                .Select(b => b.ButtonPosition.Name)
                .ToList()
        );
        player.AdvanceUntil(() => names.Exists(player.Finger.CanTap), limitSeconds);
        player.Finger.Tap(names.Find(player.Finger.CanTap)!);
        player.Frames(2);
    }

    /// <summary>Reads the next speech of <paramref name="box"/>, <paramref name="count"/> times in a row.</summary>
    public static void ReadSpeeches(this Player player, params string[] boxes)
    {
        foreach (var box in boxes)
            player.ReadSpeech(box);
    }

    public static double StoredStatus(this Player player) => player.Stored.Number("PlayerStatus.GameStatus");

    /// <summary>The fourth rigged spin and the first attack, its shot answered late by a slow server.</summary>
    public static void PlayFirstAttack(this Player player)
    {
        player.TapHand();
        player.ReadSpeech();
        player.Wire.Hold();
        player.FireAtAttackedIsland();
        player.Advance(2);
        player.Wire.Release();
        // The shot stores the tutorial's step with its coins, so that a restart after it resumes in the tutorial.
        player.Until(() => player.Wire.SentCount("AttackTarget") == 1 && player.Wire.Unanswered == 0);
        Assert.Equal(TutorialSteps.Shield, player.StoredStatus());
        player.TapWhenReady("MessageOk");
    }

    /// <summary>
    /// The rival's words after the first attack, the spin button pressed for a shield, and the rival taking it;
    /// a restart after the scene has no shield to take and goes straight to the swipe.
    /// </summary>
    public static void PlayShieldScene(this Player player, bool afterTheAttack)
    {
        if (afterTheAttack)
            // The rival's two speeches follow one another in his box.
            player.ReadSpeeches(GrimfinBox, SageBox);
        // The hand only points: the player presses the spin button itself, and the wheel gives a shield.
        player.AdvanceUntil(player.HandShown, 10);
        Assert.False(player.Run(() => player.Tutorial().tutorialHandManager.IsTapMode));
        player.TapWhenReady("Spin");
        player.ReadSpeech();
        player.TapWhenReady("MessageOk");
        player.ReadSpeeches(GrimfinBox, SageBox);
        player.Until(() => player.StoredStatus() == TutorialSteps.BuildSequence);
        Assert.Equal(0, player.Stored.Number("UserResources.Shields"));
    }

    /// <summary>
    /// The swipe back to the island, the first row's levels bought one by one, and its last level through the gems
    /// offer, with the hand on the offer's pay button.
    /// </summary>
    public static void PlayBuildPhase(this Player player, bool afterTheShield, int levelsLeft = 4)
    {
        player.FollowSwipe(right: false, limitSeconds: afterTheShield ? 20 : 10);
        player.TapHand();
        player.ReadSpeech();
        for (var level = 0; level < levelsLeft; level++)
        {
            player.TapHand();
            player.TapHand();
        }
        player.ReadSpeech();
        player.TapHand();
        player.AdvanceUntil(() => player.Finger.Find("OfferPay") is { ActiveInHierarchy: true }, 5);
        player.TapHand();
        player.ReadSpeech();
        player.Until(() => player.StoredStatus() == TutorialSteps.Steal);
    }

    /// <summary>The steal, rigged: the hint when it is played live, one island picked, 18000 stored.</summary>
    public static void PlaySteal(this Player player, bool afterTheBuildPhase)
    {
        if (afterTheBuildPhase)
            player.FollowSwipe(right: true);
        // The server names fewer players than there are islands: the islands left over get made-up owners.
        player.Wire.Rewrite(
            "GetRandomPlayers",
            data =>
            {
                if (data?["result"] is System.Text.Json.Nodes.JsonArray players)
                    while (players.Count > 1)
                        players.RemoveAt(players.Count - 1);
                return data;
            }
        );
        player.TapWhenReady("Spin");
        player.ReadSpeech();
        Assert.All(
            player.Run(() =>
                player
                    .InMain<Game.Wheel.Steal.CashKingHUDHandler>()
                    .cashKingIslands.Skip(1)
                    .Select(i => i.ownerName.Text)
                    .ToList()
            ),
            name => Assert.StartsWith("Guest", name, StringComparison.Ordinal)
        );
        player.TapWhenReady("Choose0");
        player.Until(() => player.StoredStatus() == TutorialSteps.Revenge);
        player.TapWhenReady("MessageOk");
    }

    /// <summary>The revenge: the rival's row from the revenge button, his island, a power shot in gems, the shot.</summary>
    public static void PlayRevenge(this Player player)
    {
        player.TapWhenReady("Spin");
        player.ReadSpeeches(GrimfinBox, SageBox);
        player.TapHand();
        Assert.Equal("Grimfin", player.Finger.Reads("EntryName"));
        player.TapHand();
        player.ReadSpeech();
        player.TapHand();
        player.TapHand();
        player.FireAtAttackedIsland();
        player.TapWhenReady("MessageOk");
        player.ReadSpeeches(GrimfinBox, SageBox);
    }

    /// <summary>The reward popup's claim, and 20000 stored 4 s later.</summary>
    public static void ClaimReward(this Player player)
    {
        player.TapWhenReady("TutorialRewardClaim");
        player.Advance(5);
        player.Until(() => player.StoredStatus() == TutorialSteps.Done);
    }
}
