/*
 * Sends start phases and actions through the application of a bare frame and reads what each
 * receiver heard, in order. Receivers are added by name and may send further actions while
 * handling one. The order of adding matters, as actions reach them in that order.
 */
using Spindrift.Game.App;

namespace Spindrift.Game.Tests.App;

public sealed class BusTests
{
    [Fact]
    public void A_late_receiver_is_given_the_missed_phases_once_then_actions_in_order()
    {
        using var frame = new BareFrame();
        var early = frame.AddReceiver("early");
        frame.Run(() => frame.Application.AfterLogin());
        frame.Run(() => frame.Application.CallStart2());
        frame.Run(() => frame.Application.CallMVCStart());
        var late = frame.AddReceiver("late");

        Assert.Equal(["start.one", "start.two", "MVCStart"], early.Heard);
        Assert.Equal(["start.one@late", "start.two@late", "MVCStart"], late.Heard);
    }

    [Fact]
    public void An_action_sent_while_handling_one_reaches_everyone_first_and_end_two_empties_the_list()
    {
        using var frame = new BareFrame();
        var first = frame.AddReceiver("first");
        var echo = frame.AddReceiver(
            "echo",
            onAction: (action, app) =>
            {
                if (action == "roulette.spin")
                    app.Notify("roulette.Stopped");
            }
        );
        var last = frame.AddReceiver("last");

        frame.Run(() => frame.Application.Notify("roulette.spin"));
        Assert.Equal(["roulette.spin", "roulette.Stopped"], first.Heard);
        Assert.Equal(["roulette.spin", "roulette.Stopped"], echo.Heard);
        // The echo sends its action while the spin is still going round, and that nested action
        // runs to its end first. The last receiver therefore hears the stop before the spin that
        // caused it.
        Assert.Equal(["roulette.Stopped", "roulette.spin"], last.Heard);

        frame.Run(() => frame.Application.Notify(MVCNotifications.endAction2));
        frame.Run(() => frame.Application.Notify("roulette.spin"));
        // The spin sent after the end action leaves no trace, so "end.two" stays last.
        Assert.Equal("end.two", last.Heard[^1]);
    }

    [Fact]
    public void Game_over_silences_in_game_actions_but_not_plain_ones()
    {
        using var frame = new BareFrame();
        var receiver = frame.AddReceiver("r");
        frame.Application.IsGameOver = true;
        frame.Run(() => frame.Application.InGamePlayNotify("roulette.spin"));
        frame.Run(() => frame.Application.Notify("roulette.toggle"));
        Assert.Equal(["roulette.toggle"], receiver.Heard);
    }

    [Fact]
    public void The_server_clock_advances_by_whole_milliseconds_each_frame()
    {
        using var frame = new BareFrame();
        frame.Run(() => frame.Application.SetServerTime(1_000));
        frame.Frames(1, 1.0 / 60);
        // A sixtieth of a second is 16.67 ms, which is rounded to 17; cutting it off would give
        // 1,016.
        Assert.Equal(1_017, frame.Application.ServerTimeMilliseconds);
    }
}
