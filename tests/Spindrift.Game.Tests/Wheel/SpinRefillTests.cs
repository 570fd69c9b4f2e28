/*
 * Checks SpinRefill against a fixed Now and the default RefillRules, so no case depends on the
 * clock. Calculate gives the gain and the next wave's time, IsDue decides whether to ask the
 * server, and SecondsUntilFull times the reminder. The cases imply waves of 12 spins an hour up to
 * a cap of 50.
 */
using Spindrift.Game.Wheel.Energy;

namespace Spindrift.Game.Tests.Wheel;

public sealed class SpinRefillTests
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly RefillRules Rules = new();

    /// <summary>
    /// At 3700 s past due two waves have passed, giving 24 spins and 7200 - 3700 = 3500 s to the
    /// next. At 30000 s nine waves would give 108, but only 40 fit.
    /// </summary>
    [Theory]
    // spins, seconds since the due time (null: unset), gain, seconds left (null: unset), sent
    [InlineData(20, 10.0, 12, 3590.0, true)]
    [InlineData(20, 3700.0, 24, 3500.0, true)]
    [InlineData(45, 1.0, 5, null, true)]
    [InlineData(60, -100.0, 0, null, true)]
    [InlineData(50, -100.0, 0, null, true)]
    [InlineData(30, null, 0, 3600.0, true)]
    [InlineData(30, -3000.0, 0, 3000.0, false)]
    [InlineData(10, 30000.0, 40, null, true)]
    public void Waves_passed_refill_up_to_the_cap_and_move_the_next_time_by_whole_hours(
        int spins,
        double? sinceDue,
        int gain,
        double? left,
        bool sent
    )
    {
        // A negative sinceDue puts the due time in the future.
        DateTime? due = sinceDue is { } seconds ? Now.AddSeconds(-seconds) : null;

        var outcome = SpinRefill.Calculate(spins, due, Now, Rules);

        Assert.Equal((gain, sent), (outcome.Gain, outcome.MustSend));
        Assert.Equal(left, outcome.NextWave is { } next ? (next - Now).TotalSeconds : null);
    }

    [Theory]
    [InlineData(20, 1.0, true)]
    [InlineData(20, -1.0, false)]
    [InlineData(20, null, true)]
    [InlineData(50, null, false)]
    [InlineData(50, -500.0, true)]
    public void The_server_is_asked_when_a_wave_is_due_or_a_full_bar_keeps_a_time(int spins, double? sinceDue, bool due)
    {
        DateTime? next = sinceDue is { } seconds ? Now.AddSeconds(-seconds) : null;

        Assert.Equal(due, SpinRefill.IsDue(spins, next, Now, Rules));
    }

    /// <summary>
    /// From 26 spins 24 are missing, which is two waves: 1200 s to the first and 3600 s more make
    /// 4800.
    /// </summary>
    [Theory]
    [InlineData(26, 1200.0, 4800.0)]
    [InlineData(49, 60.0, 60.0)]
    [InlineData(50, 1200.0, null)]
    [InlineData(26, null, null)]
    public void The_reminder_fires_when_the_bar_will_be_full(int spins, double? ahead, double? expected)
    {
        DateTime? next = ahead is { } seconds ? Now.AddSeconds(seconds) : null;

        Assert.Equal(expected, SpinRefill.SecondsUntilFull(spins, next, Now, Rules));
    }
}
