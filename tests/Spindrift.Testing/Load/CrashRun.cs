using System.Text.Json.Nodes;

namespace Spindrift.Testing.Load;

/// <summary>
/// Kills the server hard while players play, again and again, over one database. Half the players spin: after
/// each restart a player's stored count lies between what it held plus the turns answered and what it held plus
/// the turns sent. The other half buy, open chests, report league scores and claim promotions, a season's prize
/// and the day's reward (<see cref="PrizeLoad"/>): after each kill <see cref="PrizeLedger"/> finds every answered
/// request kept and no prize paid twice. The server serves a copy of the configuration whose season is under way.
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
        var content = InSeasonContent(Path.Combine(dataFolder, "content"));
        var spinners = players / 2;
        var tally = new PrizeTally(players - spinners);
        var prizePrefix = $"crash-prize-{seed}-";
        var ledger = await SetUpAsync(dataFolder, content, prizePrefix, tally);
        var faults = new List<string>();
        var answered = 0L;
        long[]? least = null;
        long[]? most = null;
        for (var round = 0; round <= kills; round++)
        {
            using var server = await ServerProcess.StartAsync(dataFolder, StartTimeout, content);
            await using var load = await SpinLoad.JoinAsync(
                server.Url,
                spinners,
                $"crash-{seed}-",
                CancellationToken.None
            );
            await using var prizes = await PrizeLoad.JoinAsync(server.Url, prizePrefix, tally, CancellationToken.None);
            var stored = await load.StoredSpinsAsync(CancellationToken.None);
            for (var i = 0; least is not null && most is not null && i < spinners; i++)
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
            var prizing = prizes.RunAsync(LongestLoad, stop.Token);
            await Task.Delay(random.Next(ShortestLoadMs, LongestKillDelayMs));
            server.Kill();
            var tallied = await spinning;
            await prizing;
            answered += tallied.TotalAnswered;
            least = [.. stored.Select((s, i) => s + tallied.Answered[i])];
            most = [.. stored.Select((s, i) => s + tallied.Sent[i])];
            faults.AddRange(ledger.Check(dataFolder, tally, $"after kill {round + 1}"));
        }
        return new CrashReport(kills, answered, tally.TotalAnswered, faults);
    }

    /// <summary>Makes the prize players' accounts, then sets them up with the server down.</summary>
    private static async Task<PrizeLedger> SetUpAsync(
        string dataFolder,
        string content,
        string prefix,
        PrizeTally tally
    )
    {
        List<string> ids;
        using (var server = await ServerProcess.StartAsync(dataFolder, StartTimeout, content))
        {
            await using var joined = await PrizeLoad.JoinAsync(server.Url, prefix, tally, CancellationToken.None);
            ids = [.. joined.Clients.Select(c => c.PlayerId)];
            server.Kill();
        }
        return PrizeLedger.Seed(dataFolder, Path.Combine(content, "config"), ids);
    }

    /// <summary>A copy of the shipped configuration whose league season started an hour ago and runs for days.</summary>
    private static string InSeasonContent(string folder)
    {
        foreach (var part in new[] { "config", "server" })
        {
            Directory.CreateDirectory(Path.Combine(folder, part));
            foreach (var file in Directory.GetFiles(Path.Combine(Content.Folder, part)))
            {
                File.Copy(file, Path.Combine(folder, part, Path.GetFileName(file)), overwrite: true);
            }
        }
        var settingsFile = Path.Combine(folder, "config", "server.json");
        var settings = JsonNode.Parse(File.ReadAllText(settingsFile))!.AsObject();
        var league = settings["Leagues"]!.AsObject();
        var offSeason = TimeSpan.FromDays(league["OffSeasonDays"]!.GetValue<double>());
        league["Anchor"] = (DateTimeOffset.UtcNow - offSeason - TimeSpan.FromHours(1)).ToString("O");
        File.WriteAllText(settingsFile, settings.ToJsonString());
        return folder;
    }
}
