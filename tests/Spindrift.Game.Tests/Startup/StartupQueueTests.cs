/*
 * Checks the start-up queue of the application on a bare frame, without the real main scene. A
 * RecordingStage takes the place of the screen and notes each call as a word, so the tests can
 * compare the exact order of effects. Steps are added to startupQueue, StartStartupQueue sets them
 * going, and NextStartupStep moves on when a step is done. Time passes only through Frames.
 */
using Spindrift.Engine;
using Spindrift.Game.Tests.App;

namespace Spindrift.Game.Tests.Startup;

public sealed class StartupQueueTests
{
    [Fact]
    public void An_empty_queue_only_refreshes_the_wheel_and_announces_it()
    {
        using var frame = new BareFrame();
        var stage = AddStage(frame);

        frame.Run(() => frame.Application.StartStartupQueue());

        // The whole list is compared in order. With no steps there is no "out" or "back": the
        // stage stays where it is, and everything happens without a further frame.
        Assert.Equal(
            ["upgrade button", "upgrade button", "touches on", "wheel refresh", "linked invite", "Roulette"],
            stage.Calls
        );
        Assert.False(frame.Application.StartupRunning);
    }

    [Fact]
    public void Steps_run_after_the_move_out_one_by_one_and_the_wheel_returns_a_second_after_the_last()
    {
        using var frame = new BareFrame();
        var stage = AddStage(frame);
        var ran = new List<string>();
        frame.Run(() =>
        {
            var app = frame.Application;
            // This step does not move the queue on, as with a popup that stays open, so the queue
            // stands until the test calls NextStartupStep. The second step makes that call itself.
            app.startupQueue.Add(() => ran.Add("news"));
            app.startupQueue.Add(() =>
            {
                ran.Add("chests");
                app.NextStartupStep();
            });
            app.StartStartupQueue();
        });
        Assert.Empty(ran);

        // 70 frames of a sixtieth are about 1.17 seconds, just over the second that the move
        // takes.
        frame.Frames(70, 1.0 / 60);
        Assert.Equal(["news"], ran);
        Assert.Equal(["out", "spins", "Roulette", "touches off"], stage.Calls);

        // The news popup closes: the chest step runs, then the queue ends and the HUD comes back.
        frame.Run(() => frame.Application.NextStartupStep());
        Assert.Equal(["news", "chests"], ran);
        Assert.DoesNotContain("touches on", stage.Calls);

        frame.Frames(70, 1.0 / 60);
        // Skips the four calls already compared above, leaving only those made since the news step
        // ended.
        Assert.Equal(
            ["touches off", "back", "touches off", "upgrade button", "touches on", "wheel refresh", "linked invite"],
            stage.Calls[4..]
        );
        Assert.False(frame.Application.StartupRunning);
    }

    [Fact]
    public void Need_startup_ends_a_running_queue_that_ran_dry_and_a_second_start_ends_the_run_keeping_its_steps()
    {
        using var frame = new BareFrame();
        var stage = AddStage(frame);
        frame.Run(() =>
        {
            var app = frame.Application;
            app.startupQueue.Add(() => { });
            app.StartStartupQueue();
        });
        frame.Frames(70, 1.0 / 60);
        // The only step has been taken out and run, but never reported as done, so the queue is
        // empty and still running. NeedStartup then answers false and also ends the run.
        frame.Run(() =>
        {
            Assert.True(frame.Application.StartupRunning);
            Assert.False(frame.Application.NeedStartup());
            Assert.False(frame.Application.StartupRunning);
        });

        frame.Run(() =>
        {
            var app = frame.Application;
            app.startupQueue.Add(() => { });
            app.startupQueue.Add(() => { });
            app.StartStartupQueue();
        });
        frame.Frames(70, 1.0 / 60);
        stage.Calls.Clear();
        frame.Run(() =>
        {
            var app = frame.Application;
            app.startupQueue.Add(() => { });
            app.StartStartupQueue();
            Assert.False(app.StartupRunning);
            // Two steps were added and the first was taken out to run, which leaves one. The step
            // added here makes two, and the second start must drop neither.
            Assert.Equal(2, app.startupQueue.Count);
        });
        Assert.Equal(["back", "touches off", "Roulette"], stage.Calls);
    }

    /// <summary>
    /// The stage is both a component on a node in the scene and the application's startupStage.
    /// Call it before the queue is started, or the first calls go unrecorded.
    /// </summary>
    private static RecordingStage AddStage(BareFrame frame)
    {
        var stage = new RecordingStage();
        frame.Run(() =>
        {
            var node = new Node("Stage").With(stage);
            frame.Application.Node.Root.Scene!.Add(node);
            frame.Application.startupStage = stage;
        });
        return stage;
    }
}
