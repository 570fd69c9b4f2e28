/*
 * Exercises how SendRequest treats slow, failing and abandoned requests, seen through the overlay,
 * its popups and the state of the backend. Each test starts a fresh World, makes the wire hold or
 * fail the answers to GetSpins, and moves the game's time by hand with Advance. For timeouts and
 * script errors the outcome turns on the error callback: when one is given, it gets the error and
 * the connection stays available; without one, a popup shows and the backend becomes unavailable.
 * Only requests without an error callback are sent again after a long-running script.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Platform.Backend;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class RequestSenderTests
{
    /// <summary>
    /// The error callback receives this text unchanged, so one test compares it whole.
    /// </summary>
    private const string LongRunning = """{"error":"SCRIPT","message":"Long running script exceeded its time"}""";

    [Fact]
    public void The_overlay_shows_five_seconds_after_the_newest_unanswered_request_and_goes_with_the_answer()
    {
        using var world = new World();
        var player = world.Join();
        var answers = 0;
        player.Wire.Hold();

        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => answers++, null));
        player.Advance(1);
        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => answers++, null));
        // The second request was sent at 1 s, so at 5.5 s the newest one is 4.5 s old and nothing
        // shows, though the first has waited longer than five. The next 0.6 s makes it 5.1 s old
        // and brings the overlay up.
        player.Advance(4.5);
        var before = player.Overlay.Showing;
        player.Advance(0.6);
        var after = player.Overlay.Showing;
        player.Wire.Release();
        player.Until(() => answers == 2);

        Assert.False(before);
        Assert.True(after);
        Assert.False(player.Overlay.Showing);
    }

    [Fact]
    public void An_unanswered_request_times_out_after_forty_seconds_into_its_error_callback_or_else_closes()
    {
        using var world = new World();
        var player = world.Join();
        string? error = null;
        player.Wire.Hold();

        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => { }, e => error = e));
        // The two steps straddle the limit: 39.9 s gives no error yet, and 40.1 s does.
        player.Advance(39.9);
        var early = error;
        player.Advance(0.2);

        Assert.Null(early);
        Assert.Equal(EventResult.TimeoutError, error);
        Assert.False(player.Overlay.Showing);
        Assert.True(player.Backend.Available);

        // The wire is still held, so this request times out too, but with no error callback the
        // timeout closes the connection and clears the user id.
        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => { }, null));
        player.Advance(40.1);

        Assert.Equal(["network_serverError"], player.Overlay.Popups);
        Assert.False(player.Backend.Available);
        Assert.Equal("", player.Backend.UserID);
    }

    [Fact]
    public void A_long_running_script_is_sent_again_up_to_three_sends_in_all()
    {
        using var world = new World();
        var player = world.Join();
        // Sends one and two fail and the third is answered, so the caller sees a plain success and
        // no popup.
        player.Wire.FailNext("GetSpins", LongRunning, times: 2);

        var answered = player.Call<EventResponse>(done =>
            GamesparksPlugin.Instance.SendRequest("GetSpins", done, null)
        );

        Assert.True(answered.HasScriptData);
        Assert.Equal(3, player.Wire.SentCount("GetSpins"));
        Assert.Empty(player.Overlay.Popups);

        // Three failures use up all the sends. The counter runs on from the first half, so 3 + 3
        // gives the 6 checked below.
        player.Wire.FailNext("GetSpins", LongRunning, times: 3);
        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => { }, null));
        player.Until(() => player.Overlay.Popups.Count == 1);

        Assert.Equal(6, player.Wire.SentCount("GetSpins"));
        Assert.Equal(["network_serverError"], player.Overlay.Popups);
    }

    [Fact]
    public void An_error_callback_gets_a_long_running_script_error_at_once_without_a_retry()
    {
        using var world = new World();
        var player = world.Join();
        player.Wire.FailNext("GetSpins", LongRunning);

        // An error callback takes the place of the retry: the first failure goes straight to it,
        // and one send is counted.
        var error = player.Call<string>(done => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => { }, done));

        Assert.Equal(LongRunning, error);
        Assert.Equal(1, player.Wire.SentCount("GetSpins"));
        Assert.True(player.Backend.Available);
    }

    [Fact]
    public void A_wrong_version_error_without_a_callback_shows_the_update_panel_which_stays()
    {
        using var world = new World();
        var player = world.Join();
        player.Wire.FailNext("GetSpins", """{"error":"WRONGVERSION"}""");

        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => { }, null));
        player.Until(() => player.Overlay.Popups.Count == 1);
        // Pressing the button would restart the game after a server error; here the panel must
        // remain and the backend must go on showing the error.
        player.Run(player.Overlay.PressButton);
        player.Settle();

        Assert.Equal(["network_updateVersion"], player.Overlay.Popups);
        Assert.True(player.Overlay.PopupStays);
        Assert.True(player.Backend.ShowingError);
        Assert.False(player.Backend.Available);
    }

    [Fact]
    public void A_request_without_a_player_id_is_never_sent_and_closes_the_connection()
    {
        using var world = new World();
        // Connect, unlike Join, leaves the player without an id, which is the case under test.
        var player = world.Connect();
        var answered = false;

        // Both callbacks set the same flag, so it stays false only if neither the answer nor the
        // error path runs.
        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => answered = true, _ => answered = true));
        player.Settle();

        Assert.Equal(0, player.Wire.SentCount("GetSpins"));
        Assert.False(answered);
        Assert.Equal(["network_serverError"], player.Overlay.Popups);
    }

    [Fact]
    public void An_answer_that_arrives_after_the_close_calls_nothing()
    {
        using var world = new World();
        var player = world.Join();
        var answered = false;
        player.Wire.Hold();

        // The order makes the case: the request is already out when the connection closes, and the
        // held answer is released only afterwards. The single popup comes from the close itself.
        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => answered = true, null));
        player.Run(() => player.Backend.CloseConnection(false, CloseType.UNKNOWN));
        player.Wire.Release();
        player.Settle();

        Assert.False(answered);
        Assert.Equal(["network_serverError"], player.Overlay.Popups);
    }

    [Fact]
    public void A_failing_answer_handler_closes_the_connection_and_the_popup_restarts_it()
    {
        using var world = new World();
        var player = world.Join();
        var restarted = false;
        player.Run(() => player.Backend.Restarted += () => restarted = true);

        // The exception is thrown by the caller's own handler after a good answer. It is treated
        // as a server error and is not a reason to send again, hence one send below.
        player.Run(() =>
            GamesparksPlugin.Instance.SendRequest(
                "GetSpins",
                _ => throw new InvalidOperationException("broken handler"),
                null
            )
        );
        player.Until(() => player.Overlay.Popups.Count == 1);
        player.Run(player.Overlay.PressButton);
        // Available turns true again after the restart, but the user id is still empty: the client
        // is connected and not yet logged in.
        player.Until(() => restarted && player.Backend.Available);

        Assert.Equal(1, player.Wire.SentCount("GetSpins"));
        Assert.Equal(["network_serverError"], player.Overlay.Popups);
        Assert.False(player.Backend.ShowingError);
        Assert.Equal("", player.Backend.UserID);
    }

    [Fact]
    public void The_interface_overlay_covers_a_slow_request_and_its_panel_restarts_the_game_when_tapped()
    {
        using var world = new World();
        var player = world.Join();
        var overlay = player.Run(() =>
        {
            // Emptying the slot first lets LoadingOverlay take the place of the rig's overlay, so
            // this test sees the real panel and its button.
            player.Host.Slots.Set<IConnectionOverlay>(null);
            return LoadingOverlay.Create(player.Host);
        });
        var restarted = false;
        player.Run(() => player.Backend.Restarted += () => restarted = true);
        player.Wire.Hold();

        player.Run(() => GamesparksPlugin.Instance.SendRequest("GetSpins", _ => { }, null));
        player.Advance(5.1);
        var covered = overlay.IsOverlayShown;
        // 5.1 s and 35 s make 40.1 s, just past the timeout, so the covering overlay has given way
        // to the failure panel.
        player.Advance(35);
        // The panel's state is captured before the tap, because the tap hides it.
        var panel = (overlay.IsConnectionFailShown, overlay.Parts.FailText.Text.Text);
        player.Finger.Tap("ConnectionFailButton");
        player.Until(() => restarted);

        Assert.True(covered);
        Assert.Equal((true, "Something went wrong on our side. Let's try that again."), panel);
        Assert.False(overlay.IsConnectionFailShown);
        Assert.False(player.Backend.ShowingError);
    }
}
