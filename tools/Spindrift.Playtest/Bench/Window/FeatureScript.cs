using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Tutorial;
using Spindrift.Game.Tutorial.Hand;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// The screens the features brought, played tap by tap as a player meets them: the idle carousel turned page by
/// page, the league's promotion claimed and, at the season's end, its results climbing, and the first minute of a
/// newcomer's tutorial. Each names the frames it plays as a part of the run.
/// </summary>
internal sealed class FeatureScript(WindowRun run)
{
    private const int FramesPerSecond = 60;

    /// <summary>Frames a page of the carousel is given to slide in before the next tap.</summary>
    private const int PageFrames = 50;

    /// <summary>Pages turned back to the first island, then forward past the live one to the locked ones.</summary>
    private const int PagesBack = 3;

    private const int PagesForward = 5;

    /// <summary>Frames a player gives each step of the tutorial before acting on it.</summary>
    private const int StepFrames = 30;

    private const string Hand = "TutorialHandPicture";
    private static readonly TimeSpan TutorialSpan = TimeSpan.FromMinutes(1);
    private static readonly Vector2 Low = new(360, 1000);
    private static readonly Vector2 High = new(360, 400);
    private static readonly Vector2 Left = new(160, 640);
    private static readonly Vector2 Right = new(560, 640);

    /// <summary>
    /// From the wheel, a swipe up to the carousel, its pages turned back to the first island and forward to the
    /// locked ones, and back to the wheel: the "carousel" part.
    /// </summary>
    public void TurnCarousel()
    {
        run.Phase("rest");
        run.WaitUntil(run.AtWheelOnceRead, "the wheel before the carousel");
        run.Phase("carousel");
        run.Finger.Swipe(Low, High);
        run.WaitUntil(() => run.Finger.CanTap("IdlePrevious"), "the carousel");
        run.Frames(FramesPerSecond);
        Turn("IdlePrevious", PagesBack);
        Turn("IdleNext", PagesForward);
        run.WaitUntil(
            () =>
            {
                if (run.Finger.CanTap("IdleBack"))
                    run.Finger.Tap("IdleBack");
                return run.AtWheel();
            },
            "the wheel after the carousel"
        );
        run.Phase("rest");
    }

    private void Turn(string arrow, int pages)
    {
        for (var page = 0; page < pages; page++)
        {
            run.WaitUntil(() => run.Finger.CanTap(arrow), $"the carousel's {arrow}");
            run.Finger.Tap(arrow);
            run.Frames(PageFrames);
        }
    }

    /// <summary>The leagues from the side menu, the promotion into a room claimed, and back to the wheel; unmeasured.</summary>
    public void JoinLeague()
    {
        run.WaitUntil(run.AtWheelOnceRead, "the wheel before the leagues");
        run.Finger.Tap("Menu");
        run.WaitUntil(() => run.Finger.CanTap("MenuLeagues"), "the side menu");
        run.Frames(FramesPerSecond / 3);
        run.Finger.Tap("MenuLeagues");
        run.WaitUntil(() => run.Finger.CanTap("ClaimPromotion"), "the league's promotion");
        // The popup binds its button once it has come up, and the room's tab shows after the prize: a player taps
        // again until each goes.
        run.WaitUntil(
            () =>
            {
                if (TapOnce("ClaimPromotion") || TapOnce("Close"))
                    return false;
                return run.AtWheelOnceRead();
            },
            "the wheel after joining a league"
        );
    }

    /// <summary>Taps the button if it takes a tap, and gives the screen half a second to answer.</summary>
    private bool TapOnce(string name)
    {
        if (!run.Finger.CanTap(name))
            return false;
        run.Finger.Tap(name);
        run.Frames(FramesPerSecond / 2);
        return true;
    }

    /// <summary>
    /// The season's results, from the popup's first frame while the player's row climbs to the claim, and a second
    /// after the tap: the "league" part.
    /// </summary>
    public void ClimbResults()
    {
        run.Phase("league");
        run.WaitUntil(() => run.Finger.CanTap("ClaimResults"), "the season's results to claim");
        run.Frames(FramesPerSecond);
        run.Finger.Tap("ClaimResults");
        run.Frames(FramesPerSecond);
    }

    /// <summary>From the intro's first page, a minute of the tutorial played the way its hand and boxes ask: the "tutorial" part.</summary>
    public void PlayTutorial()
    {
        run.Phase("tutorial");
        var end = DateTime.UtcNow + TutorialSpan;
        while (DateTime.UtcNow < end)
        {
            TutorialStep();
            run.Frames(StepFrames);
        }
    }

    private void TutorialStep()
    {
        foreach (var door in (string[])["IntroNext", "TutorialRewardClaim", "SageBox", Hand])
            if (run.Finger.CanTap(door))
            {
                run.Finger.Tap(door);
                return;
            }
        if (run.Finger.CanTap("NameInput"))
        {
            run.Finger.Tap("NameInput");
            run.Host.Input.Type("Newcomer");
            run.Frames(2);
            run.Finger.Tap("NameConfirm");
            return;
        }
        if (HandShown() is { IsShown: true, IsTapMode: false } hand)
        {
            var right = hand.swipeDirection == Direction.Right;
            run.Finger.Swipe(right ? Left : Right, right ? Right : Left);
        }
    }

    private TutorialHandManager? HandShown() =>
        run.Run(() =>
            run
                .Host.Scenes.Find("MainScene")
                ?.FindComponent<TutorialManager>(includeInactive: true)
                ?.tutorialHandManager
        );
}
