using Spindrift.Testing.Load;

namespace Spindrift.Playtest.Bench;

/// <summary>
/// Durable spin events a second from many connected players, over bare commits a second on the same disk. The two
/// are measured in turns, so that a disk whose pace drifts during the run weighs on both alike.
/// </summary>
internal static class ServerRatio
{
    private const int Players = 100;
    private const int Turns = 3;
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    public static async Task MeasureAsync(string folder, TimeSpan duration, BenchFigures figures)
    {
        var turn = duration / Turns;
        await using var server = await BenchServer.StartAsync(Path.Combine(folder, "ratio"));
        await using var load = await SpinLoad.JoinAsync(server.Url, Players, "bench-spinner-", CancellationToken.None);
        await load.RunAsync(Warmup, CancellationToken.None);
        var commits = 0.0;
        var events = 0.0;
        for (var i = 0; i < Turns; i++)
        {
            commits += CommitRate.Measure(folder, turn) / Turns;
            var tally = await load.RunAsync(turn, CancellationToken.None);
            if (tally.TotalRefused > 0)
            {
                throw new InvalidOperationException($"{tally.TotalRefused} spins were refused under load.");
            }
            events += tally.AnsweredPerSecond / Turns;
        }
        figures.Note($"bare commits {commits:F0}/s, spin events {events:F0}/s from {Players} players");
        figures.Add("server_ratio", events / commits);
    }
}
