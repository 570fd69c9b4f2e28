using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using Spindrift.Protocol;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Server;
using Spindrift.Server.Accounts;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;
using Spindrift.Server.Handlers;
using Spindrift.Server.Storage;
using Spindrift.Testing;

namespace Spindrift.Playtest.Bench;

/// <summary>
/// The server's spin path without the network: the wheel's spin event run through the event processor by many
/// players at once on a real database, then each step of the path timed alone in a loop. It ends with one line,
/// "spin-path key=value ...": the spin events a second, the process's CPU time per event, and the microseconds of
/// each step (reading the attributes, checking and reading the request, loading and saving the player's document,
/// writing the answer).
/// </summary>
internal static class SpinPath
{
    private const int Players = 100;
    private const int StepRounds = 5_000;
    private const int WarmupRounds = 2_000;

    /// <summary>Each step's loop runs this many times; the fastest counts, the others having met the machine's other work.</summary>
    private const int StepRepeats = 7;

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long the players spin, in seconds.",
            DefaultValueFactory = _ => 5,
        };
        var command = new Command("spin-path", "Time the server's spin event, whole and step by step.") { seconds };
        command.SetAction(parse => RunAsync(TimeSpan.FromSeconds(parse.GetValue(seconds))).GetAwaiter().GetResult());
        return command;
    }

    private static async Task<int> RunAsync(TimeSpan duration)
    {
        var folder = Directory.CreateTempSubdirectory("spindrift-spin-path-");
        try
        {
            var config = GameConfig.Load(Path.Combine(Content.Folder, "config"));
            using var database = Database.Open(folder.FullName);
            var ids = Seed(database, config);
            var processor = new EventProcessor(
                database,
                ServerHost.Events(),
                config,
                ServerSettings.Load(Path.Combine(Content.Folder, "config")),
                new ContentFiles(Content.Folder),
                TimeProvider.System,
                NullLogger.Instance,
                new Random(1)
            );
            await SpinAsync(processor, ids, TimeSpan.FromSeconds(1));
            var (perSecond, cpu, bytes, databaseCpu) = await SpinAsync(processor, ids, duration);
            var steps = Steps(database, ids[0]);
            Console.WriteLine(
                $"spin-path events_per_s={perSecond:F0} database_us_per_event={databaseCpu:F1} "
                    + $"cpu_us_per_event={cpu:F1} bytes_per_event={bytes:F0} "
                    + string.Join(
                        ' ',
                        steps.Select(s => $"{s.Key}_us={s.Value.Micros:F2} {s.Key}_bytes={s.Value.Bytes}")
                    )
            );
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>New players, as the server makes them, with spins enough for every turn of the run.</summary>
    private static List<string> Seed(Database database, GameConfig config) =>
        database.Write(connection =>
        {
            var store = new PlayerStore(connection, new Random(1));
            var ids = new List<string>();
            for (var i = 0; i < Players; i++)
            {
                var document = AccountService.NewPlayer(config, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
                document.UserResources[ResourceKeys.Spins] = 1e9;
                var id = $"spinner-{i}";
                store.Insert(new PlayerRow { Id = id, DisplayName = id }, document);
                ids.Add(id);
            }
            store.SaveChanges();
            return ids;
        });

    private static string Attributes(string id) =>
        new JsonObject
        {
            [EventProcessor.IdAttribute] = id,
            [WireRequest.Member] = new JsonObject
            {
                ["resource"] = "UserResources.Spins",
                ["value"] = 1,
                ["multiplier"] = 1,
            },
        }.ToJsonString();

    /// <summary>Every player spins again as soon as the last spin is answered; a refused spin ends the run.</summary>
    private static async Task<(double PerSecond, double Cpu, double Bytes, double DatabaseCpu)> SpinAsync(
        EventProcessor processor,
        List<string> ids,
        TimeSpan duration
    )
    {
        var answered = 0L;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var databaseCpu = DatabaseThreadTime();
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(
            ids.Select(id =>
                Task.Run(async () =>
                {
                    var text = Attributes(id);
                    for (var request = 0L; clock.Elapsed < duration; request++)
                    {
                        var (answer, _) = await processor.RunAsync(
                            id,
                            new EventRequest(request, WalletWire.SpinWin.Key, text)
                        );
                        if (answer.Error is not null)
                            throw new InvalidOperationException($"A spin was refused: {answer.Error}");
                        Interlocked.Increment(ref answered);
                    }
                })
            )
        );
        var elapsed = clock.Elapsed.TotalSeconds;
        var used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMicroseconds;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var onDatabase = (DatabaseThreadTime() - databaseCpu).TotalMicroseconds;
        return (answered / elapsed, used / answered, (double)bytes / answered, onDatabase / answered);
    }

    /// <summary>
    /// The CPU time the database's own thread has used so far, from the system's account of the process's threads:
    /// every event runs on that one thread, so its time per event bounds the server's events a second.
    /// </summary>
    private static TimeSpan DatabaseThreadTime()
    {
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            if (File.ReadAllText(Path.Combine(task, "comm")).Trim() != "database")
                continue;
            // After the name in parentheses: the state is the first field, user and system time the 12th and 13th.
            var fields = File.ReadAllText(Path.Combine(task, "stat"))
                .Split(')')[^1]
                .Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return TimeSpan.FromSeconds((long.Parse(fields[11]) + long.Parse(fields[12])) / ClockTicksPerSecond);
        }
        return TimeSpan.Zero;
    }

    private const double ClockTicksPerSecond = 100;

    /// <summary>Each step of one spin alone: its microseconds and the bytes it allocates, on the calling thread.</summary>
    private static Dictionary<string, (double Micros, long Bytes)> Steps(Database database, string id)
    {
        var text = Attributes(id);
        var attributes = JsonNode.Parse(text)!.AsObject();
        var stored = database.Write(connection => connection.Find<PlayerRow>(id)!.Document);
        var answer = WalletEvents.WalletStatusWheel(PlayerStore.Deserialize(stored));
        return new Dictionary<string, (double, long)>
        {
            ["attributes"] = Time(() => JsonNode.Parse(text)),
            ["request"] = Time(() =>
                WireRequest.Read(new Args(attributes, ""), WalletWire.SpinWin.Request, WalletWire.SpinWin.Placement)
            ),
            ["document"] = Time(() => PlayerStore.Serialize(PlayerStore.Deserialize(stored))),
            ["answer"] = Time(() => Answer.Of(answer, WalletWire.SpinWin.Answer).Text),
        };
    }

    private static (double Micros, long Bytes) Time(Func<object?> step)
    {
        for (var i = 0; i < WarmupRounds; i++)
            step();
        var fastest = double.MaxValue;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var repeat = 0; repeat < StepRepeats; repeat++)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < StepRounds; i++)
                step();
            fastest = Math.Min(fastest, clock.Elapsed.TotalMicroseconds / StepRounds);
        }
        return (fastest, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (StepRounds * StepRepeats));
    }
}
