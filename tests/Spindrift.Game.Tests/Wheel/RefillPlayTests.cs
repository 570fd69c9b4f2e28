/*
 * Checks the timed refill of spins on a stage with a fake server whose clock and next wave are set
 * before the start. One test lets a wave fall due by the server's clock while the device is
 * behind; the other spins once and reads the reminder's delay. Stage time is advanced by hand, so
 * due times are exact.
 */
using Spindrift.Game.Wheel.Server;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>
/// Refills where the server's clock must run ahead of the device's, and the reminder's timing, on the fake server;
/// hours away against the real server are in <see cref="WorldWheelTests"/>.
/// </summary>
public sealed class RefillPlayTests
{
    /// <summary>
    /// NextSpinEarned is set in milliseconds since the Unix epoch.
    /// </summary>
    private static double Ms(DateTimeOffset time) => time.ToUnixTimeMilliseconds();

    [Fact]
    public void A_wave_due_by_the_server_clock_is_granted_though_the_device_clock_lags()
    {
        var start = new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
        using var wheel = new WheelStage(
            spins: 20,
            server: s =>
            {
                // The server reads 12:10:00 when the device reads 12:00:00, so a wave due at
                // 12:10:30 is 30 seconds away by the server and over ten minutes away by the
                // device.
                s.ClockAhead = TimeSpan.FromMinutes(10);
                s.NextSpinEarned = Ms(start.AddMinutes(10).AddSeconds(30));
            }
        );
        Assert.Equal(20, wheel.Server.Stored[ResourceNames.Spins]);
        Assert.Equal("00:30", wheel.Finger.Reads("RefillTimer")[..5]);

        // Passes the due time by three seconds: one wave of 12 turns 20 into 32, and the timer
        // starts on the next hour.
        wheel.Seconds(33);

        Assert.Equal(32, wheel.Server.Stored[ResourceNames.Spins]);
        Assert.Equal("32/50", wheel.Finger.Reads("Spins"));
        Assert.StartsWith("59:", wheel.Finger.Reads("RefillTimer"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_reminder_counts_to_a_full_bar()
    {
        double? reminder = null;
        using var wheel = new WheelStage(
            spins: 27,
            server: s => s.NextSpinEarned = Ms(new DateTimeOffset(2026, 6, 1, 12, 20, 0, TimeSpan.Zero))
        );
        wheel.Cues.ReminderChanged += seconds => reminder = seconds;

        wheel.NextSpinsLandOn("Gold1");
        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();

        Assert.NotNull(reminder);
        // From 27 spins the bar of 50 needs two waves of 12: the first in 20 minutes, or 1200 s,
        // the second 3600 s later. The 30 s of slack cover the turn itself.
        Assert.InRange(reminder!.Value, 1200 + 3600 - 30, 1200 + 3600);
    }
}
