/*
 * Drives the flow manager through its static calls and reads the open screens, the recent history
 * and the analytics events from the instance that Start builds. Open screens are listed oldest
 * first, while the history has the newest first and here holds three. Calls go through the host's
 * Run, and the caller of Start owns the host and must dispose it.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Services;
using Spindrift.Game.Tests.Services;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

public sealed class FlowTests
{
    private static (BareHost Host, FlowManager Flow, AnalyticsRecorder Analytics) Start()
    {
        var host = new BareHost();
        var analytics = new AnalyticsRecorder();
        FlowManager? flow = null;
        host.Run(() =>
        {
            // The plugin and the manager sit on one node, and the recorder receives the events the
            // screens cause.
            var node = new Node("Services").With(new AnalyticsPlugin { island = () => null, analytics = analytics });
            flow = node.AddComponent(new FlowManager());
            host.Scene.Add(node);
        });
        return (host, flow!, analytics);
    }

    [Fact]
    public void Backing_out_announces_the_screen_below_and_the_event_names_the_last_three()
    {
        var (host, flow, analytics) = Start();
        using var _ = host;
        host.Run(() =>
        {
            FlowManager.SetScreen(FlowScreen.Roulette);
            FlowManager.SetScreen(FlowScreen.Settings);
            // Settings is on top, so backing out of StoreItems changes nothing. Only the next call
            // removes the top and announces Roulette.
            FlowManager.BackPreviousScreen(FlowScreen.StoreItems);
            FlowManager.BackPreviousScreen(FlowScreen.Settings);
        });

        Assert.Equal([FlowScreen.Roulette], flow.Opened);
        Assert.Equal([FlowScreen.Roulette, FlowScreen.Settings, FlowScreen.Roulette], flow.History);
        var (name, values) = analytics.Events[^1];
        Assert.Equal("Screen", name);
        Assert.Equal(("Roulette", "Settings", "Roulette"), (values["Screen"], values["Last1"], values["Last2"]));
        Assert.False(values.ContainsKey("Purchases_Total"));
        // Two screens opened and one backed out to make three events; the ignored call sent none.
        Assert.Equal(3, analytics.Events.Count);
    }

    [Fact]
    public void A_screen_removed_from_below_is_skipped_when_the_top_is_backed_out()
    {
        var (host, flow, _) = Start();
        using var __ = host;
        host.Run(() =>
        {
            FlowManager.SetScreen(FlowScreen.Roulette);
            FlowManager.SetScreen(FlowScreen.Menu);
            FlowManager.SetScreen(FlowScreen.Settings);
            FlowManager.SetScreen(FlowScreen.Newsfeed);
            // Leaves Roulette, Menu, Newsfeed open and announces nothing. Backing out then drops
            // Newsfeed and lands on Menu, while Settings remains in the history because it had
            // been shown.
            FlowManager.RemoveScreen(FlowScreen.Settings);
            FlowManager.BackPreviousScreen();
        });

        Assert.Equal([FlowScreen.Roulette, FlowScreen.Menu], flow.Opened);
        Assert.Equal([FlowScreen.Menu, FlowScreen.Newsfeed, FlowScreen.Settings], flow.History);
        host.Run(() => Assert.Equal("Menu", FlowManager.CurrentOpenedScreen()));
    }

    [Fact]
    public void A_second_flow_manager_removes_itself()
    {
        var (host, flow, _) = Start();
        using var __ = host;
        var second = new FlowManager();
        host.Run(() => host.Scene.Add(new Node("Again").With(second)));
        // Gives the second manager a frame to start and remove itself before the static call,
        // which must still reach the first.
        host.Frames(1);
        host.Run(() => FlowManager.SetScreen(FlowScreen.Menu));

        Assert.True(second.IsDestroyed);
        Assert.Equal([FlowScreen.Menu], flow.Opened);
    }
}
