/*
 * Seeds two data folders with different player counts, starts a server on each and joins one
 * client to each. MeasureAsync then sends one GetAttackTarget request at a time, alternating
 * between the servers, and reduces the times to a median per server. Both medians go out as a
 * note, and their ratio is stored as server_scale.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Spindrift.Testing.Load;

namespace Spindrift.Playtest.Bench;

/// <summary>
/// How the time of picking an island to attack grows with the number of stored players. Two servers, one with few
/// players and one with many, are asked in turns, so that a drifting disk weighs on both alike.
/// </summary>
internal static class AttackTargetScale
{
    private const int Few = 1_000;
    private const int Many = 100_000;
    private const int Warmup = 50;
    private const int Picks = 500;
    private const int FreePlayStatus = 20000;

    public static async Task MeasureAsync(string folder, BenchFigures figures)
    {
        await using var few = await SeededServerAsync(Path.Combine(folder, "scale-few"), Few);
        await using var many = await SeededServerAsync(Path.Combine(folder, "scale-many"), Many);
        await using var fewRaider = await LoadClient.JoinAsync(few.Url, "bench-raider", CancellationToken.None);
        await using var manyRaider = await LoadClient.JoinAsync(many.Url, "bench-raider", CancellationToken.None);
        var fewTimes = new List<double>(Picks);
        var manyTimes = new List<double>(Picks);
        for (var i = 0; i < Warmup + Picks; i++)
        {
            var fewTime = await PickAsync(fewRaider);
            var manyTime = await PickAsync(manyRaider);
            // Rounds 0 to 49 are sent but dropped; rounds 50 to 549 are kept, giving 500 times per
            // server.
            if (i >= Warmup)
            {
                fewTimes.Add(fewTime);
                manyTimes.Add(manyTime);
            }
        }
        var (fewMedian, manyMedian) = (Median(fewTimes), Median(manyTimes));
        figures.Note(
            $"GetAttackTarget median {fewMedian * 1000:F3} ms over {Few:N0} players, {manyMedian * 1000:F3} ms over {Many:N0}"
        );
        // The unit cancels out: medians of 1 ms and 2 ms give 2, and 1 means the larger store
        // costs nothing extra.
        figures.Add("server_scale", manyMedian / fewMedian);
    }

    private static async Task<BenchServer> SeededServerAsync(string dataFolder, int players)
    {
        // The players are written before the server opens the folder. Their number doubles as the
        // seed.
        PlayerSeeder.Seed(dataFolder, players, seed: players);
        return await BenchServer.StartAsync(dataFolder);
    }

    /// <summary>The time, in seconds, of one answered pick.</summary>
    private static async Task<double> PickAsync(LoadClient raider)
    {
        var ask = new JsonObject { ["gameStatus"] = FreePlayStatus, ["target"] = "" };
        var clock = Stopwatch.StartNew();
        var answer = await raider.SendAsync("GetAttackTarget", ask, CancellationToken.None);
        clock.Stop();
        // A missing or empty Id ends the measurement, so a quick answer without an island can't
        // pull the median down.
        return answer["Id"]?.GetValue<string>() is { Length: > 0 }
            ? clock.Elapsed.TotalSeconds
            : throw new InvalidOperationException("No island was offered to attack.");
    }

    /// <summary>
    /// With 500 times this takes index 250 of the sorted list, the upper of the two middle values.
    /// An empty list throws.
    /// </summary>
    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
