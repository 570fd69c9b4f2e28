using Spindrift.Testing.Load;

namespace Spindrift.Server.Tests;

public sealed class CrashTests
{
    [Fact]
    public async Task A_hard_kill_under_load_loses_no_answered_spin()
    {
        var data = Directory.CreateTempSubdirectory("spindrift-crash-").FullName;

        var report = await CrashRun.RunAsync(data, kills: 3, players: 20, seed: 5);

        Assert.True(report.Held, report.ToString());
        Assert.True(report.Answered > 0, report.ToString());
    }
}
