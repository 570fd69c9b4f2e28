/*
 * Drives the popup through its public calls and its continue button, on a stage with texts loaded
 * so that titles can be read. Setup calls put pages in the queue, ShowQueuePopup plays them and
 * runs its callback at the end, and ShowGenericImageUnlocked shows one page outside the queue. The
 * pauses of 1.5 seconds let a page come or go before the next step.
 */
using Spindrift.Game.Interface.Unlocks;

namespace Spindrift.Game.Tests.Interface;

/// <summary>The feature-unlocked popup on its own: its queue of pages, one per press, and a page shown at once.</summary>
public sealed class FeatureUnlockedTests
{
    private const string Next = "UnlockedContinue";

    /// <summary>
    /// The titles come from the loaded texts and not from the enum names: spin2 reads as Bet.
    /// </summary>
    [Fact]
    public void Queued_pages_show_in_order_one_per_press_and_the_finish_runs_once_after_the_last()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var popup = stage.Run(() => FeatureUnlockedScreen.Build(stage.Canvas));
        var finished = 0;
        stage.Run(() =>
        {
            popup.SetupGenericImageUnlocked(UnlockedFeature.spin2);
            popup.SetupGenericImageUnlocked(UnlockedFeature.missions);
            popup.SetupGenericImageUnlocked(UnlockedFeature.autoSpin);
            popup.ShowQueuePopup(() => finished++);
        });

        var titles = new List<string>();
        for (var press = 0; press < 3; press++)
        {
            stage.Seconds(1.5);
            // Checked before each press, the last included, so the callback cannot run while a
            // page is still waiting to be dismissed.
            Assert.Equal(0, finished);
            titles.Add(stage.Finger.Reads("UnlockedTitle"));
            stage.Finger.Tap(Next);
        }
        stage.Seconds(1.5);

        Assert.Equal(["Bet", "Missions", "Auto-spin"], titles);
        Assert.Equal(1, finished);
        Assert.Empty(stage.Run(() => popup.Queue.ToList()));
        Assert.False(stage.Finger.CanTap(Next));
        Assert.False(stage.Run(() => popup.IsOpen));
    }

    [Fact]
    public void An_empty_queue_finishes_at_once_and_a_page_shown_at_once_leaves_the_queue_for_later()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var popup = stage.Run(() => FeatureUnlockedScreen.Build(stage.Canvas));
        var (finished, closed) = (0, 0);
        // The screen under the popup stays: an empty run leaves a screen it never entered.
        stage.Run(() => stage.Screens.SetScreen("PetRoom"));
        stage.Run(() => popup.ShowQueuePopup(() => finished++));
        // No time has passed since the call, so with nothing queued the callback runs within
        // ShowQueuePopup itself.
        Assert.Equal(1, finished);
        Assert.Equal(["PetRoom"], stage.Run(() => stage.Screens.Screens.ToList()));

        stage.Run(() =>
        {
            popup.SetupGenericImageUnlocked(UnlockedFeature.workers);
            popup.ShowGenericImageUnlocked(UnlockedFeature.leagues, () => closed++);
        });
        stage.Seconds(1.5);
        Assert.Equal("Leagues", stage.Finger.Reads("UnlockedTitle"));
        stage.Finger.Tap(Next);
        stage.Seconds(1.5);

        Assert.Equal(1, closed);
        // The workers page is still queued after the leagues page has closed, and the next
        // ShowQueuePopup brings it up.
        Assert.Single(stage.Run(() => popup.Queue.ToList()));
        stage.Run(() => popup.ShowQueuePopup(() => finished++));
        stage.Seconds(1.5);
        Assert.Equal("Workers", stage.Finger.Reads("UnlockedTitle"));
    }

    /// <summary>
    /// Two closes in one step and a third 0.3 seconds later all fall on the first page, and
    /// together they may move the queue on by one page only.
    /// </summary>
    [Fact]
    public void A_second_press_while_a_page_goes_skips_no_page()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var popup = stage.Run(() => FeatureUnlockedScreen.Build(stage.Canvas));
        stage.Run(() =>
        {
            popup.SetupGenericImageUnlocked(UnlockedFeature.spin2);
            popup.SetupGenericImageUnlocked(UnlockedFeature.missions);
            popup.ShowQueuePopup(null);
        });
        stage.Seconds(1.5);

        stage.Run(() =>
        {
            popup.Close();
            popup.Close();
        });
        stage.Seconds(0.3);
        stage.Run(popup.Close);
        stage.Seconds(1.5);

        Assert.Equal("Missions", stage.Finger.Reads("UnlockedTitle"));
        // Missions is on show and still counted, so a page leaves the queue when it is closed and
        // not when it appears.
        Assert.Single(stage.Run(() => popup.Queue.ToList()));
        Assert.Equal([FeatureUnlockedHUDHandler.Screen], stage.Run(() => stage.Screens.Screens.ToList()));
    }
}
