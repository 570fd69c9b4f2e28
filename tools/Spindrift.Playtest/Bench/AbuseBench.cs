using Spindrift.Testing.Load;

namespace Spindrift.Playtest.Bench;

/// <summary>The long form of the abuse run: many hostile requests against a fresh server.</summary>
internal static class AbuseBench
{
    private const int Seed = 2026;

    /// <summary>Whether the server held; the report goes to the console either way.</summary>
    public static async Task<bool> RunAsync(string folder, int requests)
    {
        var data = Path.Combine(folder, "abuse");
        await using var server = await BenchServer.StartAsync(data);
        var report = await AbuseRun.RunAsync(server.Url, data, requests, Seed);
        Console.WriteLine(report);
        return report.Held;
    }
}
