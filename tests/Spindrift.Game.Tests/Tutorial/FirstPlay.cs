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
}
