/*
 * Plays one island's completion from the last purchase to the next island, saving a picture after
 * each stage for a person to look at. CompletionPlay supplies the taps and waits, and each stage
 * needs the one before it, since a control can be tapped only once its screen is up. Only the end
 * is asserted: the stored island, the last titles and an empty error log.
 */
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Completion;

public sealed class CompletionExploreTests
{
    [Fact]
    public void Explore()
    {
        using var world = new World();
        var p = world.Start(CompletionPlay.LastLevelLeft(0) with { Levels = [4, 4, 4, 4, 3] });
        CompletionPlay.ToIsland(p);
        CompletionPlay.BuyLastLevel(p);
        p.Frames(60 * 4);
        p.Save("/tmp/completion-1-show.png");
        var c = CompletionPlay.Completion(p);
        // Printed before the first guess, so the sequence's state, the errors and the last ten
        // events sent can be read even when a later wait times out.
        Console.WriteLine(
            $"DIAG prepared={p.Run(() => c.islandCompleteSequence is not null)} status={p.Run(() => p.App.gameStatus)} complete={p.Run(() => CompletionPlay.Islands(p).IsPlayerIslandComplete())} errors={string.Join(" | ", p.Run(() => p.Host.Log.Errors.Select(e => e.Message).ToList()))} sent={string.Join(",", p.Wire.Sent.TakeLast(10).Select(s => s.EventKey))}"
        );
        CompletionPlay.TapWhenReady(p, "AdvanceButton");
        p.Frames(90);
        p.Save("/tmp/completion-2-guess.png");
        p.Finger.Tap(CompletionPlay.GuessButton(p, right: false));
        p.Frames(60);
        p.Save("/tmp/completion-3-wrong.png");
        p.Finger.Tap(CompletionPlay.GuessButton(p, right: true));
        p.Frames(60);
        p.Save("/tmp/completion-4-right.png");
        CompletionPlay.OpenChest(p);
        p.Frames(60 * 3);
        p.Save("/tmp/completion-5-move.png");
        p.Frames(60 * 8);
        p.Save("/tmp/completion-6-move.png");
        // Waits up to 20 seconds of game time, 1200 frames, putting the rate-us question aside if
        // it comes first.
        for (var i = 0; i < 60 * 20 && !p.Finger.CanTap("UnlockedContinue"); i++)
        {
            if (p.Finger.CanTap("NotNow"))
                p.Finger.Tap("NotNow");
            p.Frames(1);
        }
        p.Save("/tmp/completion-8-unlock1.png");
        p.Finger.Tap("UnlockedContinue");
        CompletionPlay.WaitFor(p, "UnlockedContinue");
        p.Save("/tmp/completion-8-unlock2.png");
        p.Finger.Tap("UnlockedContinue");
        CompletionPlay.WaitFor(p, "UnlockedContinue");
        p.Frames(60);
        p.Save("/tmp/completion-8-unlock3.png");
        // Pages tapped by hand above are not in the titles, which start with the page now showing.
        var titles = CompletionPlay.TapThroughUnlocks(p);
        p.Save("/tmp/completion-7-end.png");
        Assert.Equal(1, p.Stored["ActiveIsland"]!["Id"]!.GetValue<int>());
        Assert.Equal(["New cards!"], titles);
        Assert.Empty(p.Run(() => p.Host.Log.Errors.Select(e => e.Message).ToList()));
    }
}
