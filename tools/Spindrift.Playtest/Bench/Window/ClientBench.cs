using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Game.SceneSetup;
using Spindrift.Window;
using SQLite;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// The client's figures, from the real program in its window at 540×960: a first start makes the player, further
/// starts are timed to the wheel, the last of them plays the measured run and spins on for the memory figures. The
/// start figure is the median of the timed starts, as one start alone swings with the machine's load.
/// </summary>
internal static class ClientBench
{
    private const string Program = "playtest.dll";
    private const int SpareSpins = 500;
    private const double StoredCash = 50_000_000;
    private const int FreePlay = 20000;
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(90);

    /// <summary>
    /// The waits the start orders whatever the machine: the logo plays its full length, and the loading screen
    /// stays half a second after the main scene is ready.
    /// </summary>
    private const double OrderedWaitMs = PlaySplash.LogoSeconds * 1000 + 500;

    public static void Measure(string folder, int spins, int starts, BenchFigures figures)
    {
        using var display = BenchDisplay.Open();
        var data = Path.Combine(folder, "player");
        var first = Start(display, data, Kind.First, spins);
        GiveSpinsAndCoins(data, first.PlayerId, spins + SpareSpins);
        var timed = new List<double>();
        for (var i = 1; i < starts; i++)
        {
            var start = Start(display, data, Kind.StartOnly, spins);
            timed.Add(start.StartMs);
            figures.Note(
                $"timed start {i}: {start.StartMs:F0} ms, load average {LoadAverage()}; {string.Join(", ", start.Marks)}"
            );
        }
        var second = Start(display, data, Kind.Played, spins);
        timed.Add(second.StartMs);
        // Software drawing shares the processors with everything else: the figures are only read beside the load.
        figures.Note(
            $"load average over the last 1, 5 and 15 minutes: {LoadAverage()} on {Environment.ProcessorCount} processors"
        );
        foreach (var error in second.Errors)
            figures.Note($"logged: {error}");
        if (second.DeadEnd is { } stuck)
            figures.Note($"dead end: {stuck}");
        figures.Note(
            $"window {WindowCommand.Pixels.Width}×{WindowCommand.Pixels.Height} on {second.Surface}, display {display.Name}; {second.Frames.Count} frames measured, {second.Spins} spins"
        );
        figures.Note(
            $"second start {second.StartMs:F0} ms in all, {OrderedWaitMs:F0} ms of it ordered waits; {string.Join(", ", second.Marks)}"
        );
        var work = second.Frames.Select(f => f.Total).ToList();
        var update = second.Frames.Select(f => f.Update).ToList();
        figures.Note(
            $"frame work p50 {Percentile(work, 50):F2} ms (update {Percentile(update, 50):F2}, draw {Percentile([.. second.Frames.Select(f => f.Draw)], 50):F2}, present {Percentile([.. second.Frames.Select(f => f.Present)], 50):F2}), p99 {Percentile(work, 99):F2} ms, max {work.Max():F1} ms"
        );
        figures.Note(
            $"processor time a frame, all threads: p50 {Percentile([.. second.Frames.Select(f => f.Cpu)], 50):F2} ms"
        );
        foreach (var (name, frames) in ByPhase(second))
            figures.Note(Breakdown(name, frames));
        foreach (var phase in (string[])["chest", "shop"])
            if (ByPhase(second).FirstOrDefault(p => p.Name == phase).Frames is { Count: > 0 } frames)
            {
                var phaseWork = frames.Select(f => f.Total).ToList();
                figures.Add(phase + "_frame_p50_ms", Percentile(phaseWork, 50));
                figures.Add(phase + "_frame_p99_ms", Percentile(phaseWork, 99));
            }
        figures.Add("frame_p50_ms", Percentile(work, 50));
        figures.Add("frame_p99_ms", Percentile(work, 99));
        figures.Add("update_p50_ms", Percentile(update, 50));
        figures.Add("idle_alloc_bytes", second.IdleAllocBytes);
        figures.Add("start_ms", Percentile(timed, 50) - OrderedWaitMs);
        figures.Add("rss_mb", second.PeakRssMb);
        figures.Add("rss_growth_mb", second.RssAtLastMb - second.RssAtHundredMb);
        // The resting wheel moves only its idle motion: what it costs the processors, over all threads, is waste.
        figures.Add("rest_cpu_ms", Percentile([.. second.IdleFrames.Select(f => f.Cpu)], 50));
    }

    /// <summary>
    /// The resting wheel alone, for a quick look at what a still screen costs: a first start makes the player, a
    /// second rests on the wheel for its idle frames and stops.
    /// </summary>
    public static void MeasureRest(string folder, BenchFigures figures)
    {
        using var display = BenchDisplay.Open();
        var data = Path.Combine(folder, "player");
        var first = Start(display, data, Kind.First, 0);
        GiveSpinsAndCoins(data, first.PlayerId, SpareSpins);
        var rest = Start(display, data, Kind.Resting, 0);
        var work = rest.IdleFrames.Select(f => f.Total).ToList();
        figures.Note($"load average {LoadAverage()} on {Environment.ProcessorCount} processors, {rest.Surface}");
        figures.Note(Breakdown("resting wheel", rest.IdleFrames));
        figures.Add("rest_frame_p50_ms", Percentile(work, 50));
        figures.Add("rest_frame_p99_ms", Percentile(work, 99));
        figures.Add("idle_alloc_bytes", rest.IdleAllocBytes);
        figures.Add("rest_cpu_ms", Percentile([.. rest.IdleFrames.Select(f => f.Cpu)], 50));
    }

    private enum Kind
    {
        First,
        StartOnly,
        Played,
        Resting,
    }

    private static WindowFigures Start(BenchDisplay display, string data, Kind kind, int spins)
    {
        var output = Path.Combine(data + "-" + kind.ToString().ToLowerInvariant() + ".json");
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, Program),
                WindowCommand.Name,
                "--data",
                data,
                "--out",
                output,
                "--spins",
                spins.ToString(System.Globalization.CultureInfo.InvariantCulture),
                .. kind switch
                {
                    Kind.First => new[] { "--first" },
                    Kind.StartOnly => ["--start-only"],
                    Kind.Resting => ["--rest-only"],
                    _ => [],
                },
            ]
        )
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var errors = new List<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text && !text.StartsWith("ALSA lib", StringComparison.Ordinal))
                lock (errors)
                    errors.Add(text);
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The measured game did not finish.");
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(output))
        {
            var why = errors.FirstOrDefault(e => e.StartsWith(WindowCommand.FailureMark, StringComparison.Ordinal));
            var screen = Path.ChangeExtension(output, ".png");
            var kept = Path.GetFullPath("bench-failure.png");
            if (File.Exists(screen))
                File.Copy(screen, kept, overwrite: true);
            throw new InvalidOperationException(
                $"The measured game failed ({process.ExitCode}): {why ?? string.Join(" / ", errors.TakeLast(5))}"
                    + (File.Exists(kept) ? $" The screen is in {kept}." : "")
            );
        }
        return JsonSerializer.Deserialize<WindowFigures>(File.ReadAllText(output))
            ?? throw new InvalidOperationException("The measured game wrote no figures.");
    }

    /// <summary>
    /// Stores enough spins for the whole run and coins to build with, as purchases would, and ends the tutorial, as
    /// a returning player has.
    /// </summary>
    private static void GiveSpinsAndCoins(string data, string playerId, int spins)
    {
        using var db = new SQLiteConnection(Path.Combine(data, "server", "spindrift.db"));
        var document =
            db.ExecuteScalar<string>("SELECT Document FROM Players WHERE Id = ?", playerId)
            ?? throw new InvalidOperationException($"The first start stored no player {playerId}.");
        var player = JsonNode.Parse(document)!.AsObject();
        var resources = player["UserResources"]!.AsObject();
        resources["Spins"] = spins;
        resources["Cash"] = StoredCash;
        player["PlayerStatus"]!["GameStatus"] = FreePlay;
        db.Execute("UPDATE Players SET Document = ? WHERE Id = ?", player.ToJsonString(), playerId);
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg")
            ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3))
            : "unknown";

    /// <summary>The measured frames by part of the run, the resting wheel before the run first; parts of one name together.</summary>
    private static IEnumerable<(string Name, List<FrameWork> Frames)> ByPhase(WindowFigures run)
    {
        var parts = new Dictionary<string, List<FrameWork>> { ["resting wheel"] = run.IdleFrames };
        for (var i = 0; i < run.Phases.Count; i++)
        {
            var first = run.Phases[i].FirstFrame;
            var end = i + 1 < run.Phases.Count ? run.Phases[i + 1].FirstFrame : run.Frames.Count;
            if (!parts.TryGetValue(run.Phases[i].Name, out var frames))
                parts[run.Phases[i].Name] = frames = [];
            frames.AddRange(run.Frames.Take(new Range(first, end)));
        }
        return parts.Where(p => p.Value.Count > 0).Select(p => (p.Key, p.Value));
    }

    private static string Breakdown(string name, List<FrameWork> frames)
    {
        double P50(Func<FrameWork, double> of) => Percentile([.. frames.Select(of)], 50);
        return $"  {name}: {frames.Count} frames, p50 {P50(f => f.Total):F2} ms (update {P50(f => f.Update):F2}, draw {P50(f => f.Draw):F2}, present {P50(f => f.Present):F2}), processor {P50(f => f.Cpu):F2} ms";
    }

    private static double Percentile(List<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(percent / 100.0 * sorted.Count) - 1)];
    }
}
