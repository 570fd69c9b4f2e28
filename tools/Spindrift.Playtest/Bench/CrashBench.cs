using Spindrift.Testing.Load;

namespace Spindrift.Playtest.Bench;

/// <summary>The long form of the crash run: the server killed hard under load, many times over one database.</summary>
internal static class CrashBench
{
    private const int Players = 50;
    private const int Seed = 2026;

    /// <summary>Whether every answered event survived and no prize was paid twice; the report goes to the console either way.</summary>
    public static async Task<bool> RunAsync(string folder, int kills)
    {
        var report = await CrashRun.RunAsync(Path.Combine(folder, "crash"), kills, Players, Seed);
        Console.WriteLine(report);
        return report.Held;
    }
}
