namespace Spindrift.Testing.Load;

/// <summary>
/// Kills the server hard while players spin, again and again, and after each restart checks that every turn
/// that was answered is stored: a player's stored count lies between what it held plus the turns answered and
/// what it held plus the turns sent.
/// </summary>
public static class CrashRun
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan LongestLoad = TimeSpan.FromSeconds(30);
    private const int ShortestLoadMs = 300;
    private const int LongestKillDelayMs = 1200;

    public static async Task<CrashReport> RunAsync(string dataFolder, int kills, int players, int seed)
    {
        var random = new Random(seed);
        var faults = new List<string>();
        var answered = 0L;
        long[]? least = null;
        long[]? most = null;
        for (var round = 0; round <= kills; round++)
        {
            using var server = await ServerProcess.StartAsync(dataFolder, StartTimeout);
            await using var load = await SpinLoad.JoinAsync(
                server.Url,
                players,
                $"crash-{seed}-",
                CancellationToken.None
            );
            var stored = await load.StoredSpinsAsync(CancellationToken.None);
            for (var i = 0; least is not null && most is not null && i < players; i++)
            {
                if (stored[i] < least[i] || stored[i] > most[i])
                {
                    faults.Add(
                        $"after kill {round}, player {i} holds {stored[i]} spins; between {least[i]} and {most[i]} were due"
                    );
                }
            }
            if (round == kills)
            {
                break;
            }
            using var stop = new CancellationTokenSource();
            var spinning = load.RunAsync(LongestLoad, stop.Token);
            await Task.Delay(random.Next(ShortestLoadMs, LongestKillDelayMs));
            server.Kill();
            var tally = await spinning;
            answered += tally.TotalAnswered;
            least = [.. stored.Select((s, i) => s + tally.Answered[i])];
            most = [.. stored.Select((s, i) => s + tally.Sent[i])];
        }
        return new CrashReport(kills, answered, faults);
    }
}
