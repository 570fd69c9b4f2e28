using System.Diagnostics;
using System.Text.Json.Nodes;
using Spindrift.Testing.Load;

namespace Spindrift.Playtest.Bench;

/// <summary>How the time of picking an island to attack grows with the number of stored players.</summary>
internal static class AttackTargetScale
{
    private const int Few = 1_000;
    private const int Many = 100_000;
    private const int Warmup = 50;
    private const int Picks = 400;
    private const int FreePlayStatus = 20000;

    public static async Task MeasureAsync(string folder, BenchFigures figures)
    {
        var few = await MedianPickAsync(Path.Combine(folder, "scale-few"), Few);
        var many = await MedianPickAsync(Path.Combine(folder, "scale-many"), Many);
        figures.Note(
            $"GetAttackTarget median {few * 1000:F3} ms over {Few:N0} players, {many * 1000:F3} ms over {Many:N0}"
        );
        figures.Add("server_scale", many / few);
    }

    /// <summary>The median time, in seconds, of one answered pick.</summary>
    private static async Task<double> MedianPickAsync(string dataFolder, int players)
    {
        PlayerSeeder.Seed(dataFolder, players, seed: players);
        await using var server = await BenchServer.StartAsync(dataFolder);
        await using var raider = await LoadClient.JoinAsync(server.Url, "bench-raider", CancellationToken.None);
        var ask = new JsonObject { ["gameStatus"] = FreePlayStatus, ["target"] = "" };
        var times = new List<double>(Picks);
        for (var i = 0; i < Warmup + Picks; i++)
        {
            var clock = Stopwatch.StartNew();
            var answer = await raider.SendAsync("GetAttackTarget", ask, CancellationToken.None);
            clock.Stop();
            if (answer["Id"]?.GetValue<string>() is not { Length: > 0 })
            {
                throw new InvalidOperationException($"No island to attack among {players} players.");
            }
            if (i >= Warmup)
            {
                times.Add(clock.Elapsed.TotalSeconds);
            }
        }
        times.Sort();
        return times[times.Count / 2];
    }
}
