/*
 * Covers small helpers of the game: short number texts, delayed and owner-bound callbacks,
 * countdown texts and timed removal of nodes. Most tests put a component on a node in a bare host,
 * step its frames by hand and compare a list of what ran. Scene work goes through the host's Run,
 * and time moves on by the frames a test asks for.
 */
using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

public sealed class HelperTests
{
    /// <summary>
    /// Shortening starts at 10,000 and the unit is chosen before rounding: 999,999 is still below a
    /// million, so it becomes 1,000K and not 1M. 15,500 is 15.5 thousand and gives 16K. Zero gives
    /// an empty text, and the raw form has neither unit nor separators.
    /// </summary>
    [Theory]
    [InlineData(9_999, false, "9,999")]
    [InlineData(10_000, false, "10K")]
    [InlineData(15_500, false, "16K")]
    [InlineData(999_999, false, "1,000K")]
    [InlineData(1_500_000, false, "2M")]
    [InlineData(0, false, "")]
    [InlineData(1_234_567, true, "1234567")]
    public void Short_number_texts(long value, bool raw, string expected)
    {
        var previous = CultureInfo.CurrentCulture;
        // The thousands separator depends on the culture, so it is fixed here and put back even
        // when the assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(expected, value.ToString(raw));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Delayed_calls_come_later_are_cancelled_by_hiding_and_typed_ones_run_at_once_on_a_hidden_runner()
    {
        using var host = new BareHost();
        var runner = new Probe();
        var node = new Node("Runner").With(runner);
        host.Run(() => host.Scene.Add(node));
        var ran = new List<string>();

        host.Run(() =>
        {
            // Even a delay of zero waits for a later frame, as the empty list shows.
            runner.ExecuteDelayed(() => ran.Add("zero"), 0);
            Assert.Empty(ran);
            runner.ExecuteDelayed(() => ran.Add("cancelled"), 1);
        });
        host.Frames(2);
        // Hiding comes after two frames, before the one-second call is due, and must cancel it for
        // good.
        host.Run(() => node.SetActive(false));
        host.Run(() =>
        {
            runner.ExecuteDelayed(() => ran.Add("dropped"), 0);
            // The form with an argument runs at once on a hidden runner despite its delay of 5,
            // whereas the plain form above is dropped.
            runner.ExecuteDelayed(word => ran.Add(word), "at once", 5);
        });
        // Long enough for a call that was wrongly kept to show itself.
        host.Frames(90);

        Assert.Equal(["zero", "at once"], ran);
    }

    [Fact]
    public void After_active_runs_the_frame_after_the_target_shows_and_never_for_a_destroyed_one()
    {
        using var host = new BareHost();
        var runner = new Probe();
        var shown = new Node("Shown");
        var hidden = new Node("Hidden");
        var doomed = new Node("Doomed");
        hidden.SetActive(false);
        doomed.SetActive(false);
        host.Run(() => host.Scene.Add(new Node("Runner").With(runner), shown, hidden, doomed));
        var ran = new List<string>();
        host.Run(() =>
        {
            runner.ExecuteAfterActive(shown, () => ran.Add("shown"));
            runner.ExecuteAfterActive(hidden, () => ran.Add("hidden"));
            runner.ExecuteAfterActive(doomed, () => ran.Add("doomed"));
            // Nothing runs within the call, not even for the target that is already visible.
            Assert.Empty(ran);
        });
        host.Frames(1);
        Assert.Equal(["shown"], ran);
        host.Run(() =>
        {
            hidden.SetActive(true);
            // Destroyed without ever having been shown, so its action must never run and its wait
            // must not disturb the others.
            doomed.DestroyNow();
        });
        host.Frames(3);
        Assert.Equal(["shown", "hidden"], ran);
    }

    [Fact]
    public void Owner_bound_callbacks_drop_answers_for_gone_or_hidden_owners()
    {
        using var host = new BareHost();
        var panel = new Probe();
        var node = new Node("Panel").With(panel);
        host.Run(() => host.Scene.Add(node));
        var heard = new List<string>();
        var warnings = Warnings(host);
        host.Run(() =>
        {
            var plain = panel.addAction(() => heard.Add("plain"));
            var amount = panel.addAction<int>(value => heard.Add(value.ToString(CultureInfo.InvariantCulture)));
            var pair = panel.addAction<int, bool>((value, _) => heard.Add("pair"));
            node.SetActive(false);
            plain.Run();
            // Run while the panel is hidden, this drops the callback for good: the second run
            // below is refused too, although the panel is visible again. Each refusal logs a
            // warning with the value 1500.
            amount.Run(1500);
            node.SetActive(true);
            amount.Run(1500);
            node.DestroyNow();
            pair.Run(1, true);
            plain.Run();
        });

        Assert.Equal(["plain"], heard);
        // Both warnings come from the amount callback; the dropped pair and plain runs add none.
        Assert.Equal(["ACTION DISPOSED FROM: 1500", "ACTION DISPOSED FROM: 1500"], warnings);
    }

    [Fact]
    public void Countdown_texts_in_short_and_long_form_and_inside_a_frame_text()
    {
        using var host = new BareHost();
        var texts = new Dictionary<string, string>
        {
            ["news_days"] = "d",
            ["news_hours"] = "h",
            ["news_minutes"] = "m",
            ["shield_left"] = "Protected for {0}",
        };
        var countdown = new CountdownTimerRoutineText { texts = key => texts[key] };
        var label = new Label();
        host.Run(() => host.Scene.Add(new Node("Countdown").With(label).With(countdown)));
        // One day, two hours and three minutes ahead. The short form leaves the day out and shows
        // 2:03:00, the long form names all three parts.
        var end = host.Time.GetUtcNow().UtcDateTime + new TimeSpan(1, 2, 3, 0);
        var finished = false;

        host.Run(() => countdown.StartTimer(end, 1, longFormat: false, () => finished = true));
        Assert.Equal("2:03:00", label.Text);
        Assert.Equal("1d 2h 3m", countdown.FormatText(longFormat: true));
        // With a key set, the time is put in place of {0} in that key's text.
        countdown.LocalizationKey = "shield_left";
        Assert.Equal("Protected for 2:03:00", countdown.FormatText(longFormat: false));

        // The first tick comes with the frame that shows the timer and carries that frame's second.
        host.Frames(5, 1);
        // Five frames of one second each take 2:03:00 down to 2:02:55.
        Assert.Equal("Protected for 2:02:55", label.Text);
        Assert.False(finished);
    }

    [Fact]
    public void A_reset_destroyer_keeps_its_node_for_the_full_time_again()
    {
        using var host = new BareHost();
        var destroyer = new GameObjectDestroyer();
        var node = new Node("Warning").With(destroyer);
        host.Run(() => host.Scene.Add(node));
        host.Frames(15, 0.1);
        // 1.5 seconds have passed. Another 1.5 make 3.0 in all, yet the node lives on because the
        // count began anew; at 2.2 seconds after the reset it is gone.
        destroyer.ResetDestroyer();
        host.Frames(15, 0.1);
        Assert.False(node.IsDestroyed);
        host.Frames(7, 0.1);
        Assert.True(node.IsDestroyed);
    }

    /// <summary>
    /// The returned list fills as the host logs, so call this before the code whose warnings
    /// matter; earlier ones are not in it.
    /// </summary>
    private static List<string> Warnings(BareHost host)
    {
        var warnings = new List<string>();
        host.Host.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };
        return warnings;
    }

    /// <summary>
    /// Has no behaviour of its own and serves as the owner the helpers are called on.
    /// </summary>
    private sealed class Probe : Component;
}
