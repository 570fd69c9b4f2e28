using Spindrift.Testing.Load;

namespace Spindrift.Playtest.Bench;

/// <summary>Durable spin events a second from many connected players, over bare commits a second on the same disk.</summary>
internal static class ServerRatio
{
    private const int Players = 100;
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    public static async Task MeasureAsync(string folder, TimeSpan duration, BenchFigures figures)
    {
        var commits = CommitRate.Measure(folder, duration);
        await using var server = await BenchServer.StartAsync(Path.Combine(folder, "ratio"));
        await using var load = await SpinLoad.JoinAsync(server.Url, Players, "bench-spinner-", CancellationToken.None);
        await load.RunAsync(Warmup, CancellationToken.None);
        var tally = await load.RunAsync(duration, CancellationToken.None);
        if (tally.TotalRefused > 0)
        {
            throw new InvalidOperationException($"{tally.TotalRefused} spins were refused under load.");
        }
        figures.Note($"bare commits {commits:F0}/s, spin events {tally.AnsweredPerSecond:F0}/s from {Players} players");
        figures.Add("server_ratio", tally.AnsweredPerSecond / commits);
    }
}
