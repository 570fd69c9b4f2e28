/*
 * Runs the crash scenario with three kills, twenty players and a fixed seed, and passes if its
 * report held.
 */
using Spindrift.Testing;
using Spindrift.Testing.Load;

namespace Spindrift.Server.Tests;

public sealed class CrashTests
{
    [Fact]
    public async Task A_hard_kill_under_load_loses_no_answered_event_and_pays_no_prize_twice()
    {
        using var data = new TempFolder("spindrift-crash-");

        var report = await CrashRun.RunAsync(data.Path, kills: 3, players: 20, seed: 5);

        Assert.True(report.Held, report.ToString());
        // A run in which nothing was answered could hold trivially, so events and prizes must both
        // have been answered.
        Assert.True(report.Answered > 0 && report.PrizesAnswered > 0, report.ToString());
    }
}
