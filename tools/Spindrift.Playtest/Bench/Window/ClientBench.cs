using Spindrift.Game.SceneSetup;
using static Spindrift.Playtest.Bench.Window.FramesByPart;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// The client's figures, from the real program in its window at 540×960, each start a process of its own: a first
/// start makes the player; further starts are timed to the wheel; one plays the main run on the first island and
/// spins on for the memory figures; on the fourth island one turns the carousel and joins a league, and one starts
/// at the season's end; a newcomer starts on a fresh data folder and plays the tutorial. The start figure is the
/// median of the timed starts, as one start alone swings with the machine's load.
/// </summary>
internal static class ClientBench
{
    private const int SpareSpins = 500;

    /// <summary>
    /// The waits the start orders whatever the machine: the logo plays its full length, and the loading screen
    /// stays half a second after the main scene is ready. A newcomer's intro takes the loading screen away itself.
    /// </summary>
    private const double LogoMs = PlaySplash.LogoSeconds * 1000;

    private const double OrderedWaitMs = LogoMs + 500;

    /// <summary>How far past the season's end the server's clock is set for the start that meets its results.</summary>
    private static readonly TimeSpan PastSeasonEnd = TimeSpan.FromMinutes(10);

    /// <summary>Measures the parts named in <paramref name="only"/>; false when a part could not be played to its end.</summary>
    public static bool Measure(string folder, int spins, int starts, IReadOnlyList<string> only, BenchFigures figures)
    {
        using var display = BenchDisplay.Open();
        var parts = new FramesByPart();
        var held = true;
        figures.Note($"display {display.Name}; parts: {string.Join(", ", only)}");
        if (only.Any(p => p != BenchParts.Tutorial))
            held &= Try(
                () => MeasurePlayer(display, Path.Combine(folder, "player"), spins, starts, only, figures, parts),
                "the returning player",
                figures
            );
        if (only.Contains(BenchParts.Tutorial))
            held &= Try(
                () => MeasureNewcomer(display, Path.Combine(folder, "newcomer"), figures, parts),
                "the newcomer",
                figures
            );
        foreach (var (name, frames) in parts.All)
        {
            figures.Note(Breakdown(name, frames));
            var work = frames.Select(f => f.Total).ToList();
            figures.Add(Key(name) + "_frame_p50_ms", Percentile(work, 50));
            figures.Add(Key(name) + "_frame_p99_ms", Percentile(work, 99));
        }
        // Software drawing shares the processors with everything else: the figures are only read beside the load.
        figures.Note(
            $"load average over the last 1, 5 and 15 minutes: {LoadAverage()} on {Environment.ProcessorCount} processors"
        );
        return held;
    }

    private static bool Try(Action measure, string who, BenchFigures figures)
    {
        try
        {
            measure();
            return true;
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            figures.Note($"failed, {who}: {exception.Message}");
            return false;
        }
    }

    private static void MeasurePlayer(
        BenchDisplay display,
        string data,
        int spins,
        int starts,
        IReadOnlyList<string> only,
        BenchFigures figures,
        FramesByPart parts
    )
    {
        var first = WindowProcess.Run(display, data, new WindowRunOptions(First: true, spins), "first");
        var player = new StoredPlayer(data, first.PlayerId);
        player.GiveSpinsAndCoins(spins + SpareSpins);
        var timed = new List<double>();
        var mainRun = BenchParts.MainRun.Where(only.Contains).ToList();
        if (only.Contains(BenchParts.Start))
            for (var i = mainRun.Count > 0 ? 1 : 0; i < starts; i++)
            {
                var start = WindowProcess.Run(
                    display,
                    data,
                    new WindowRunOptions(false, spins) { StartOnly = true },
                    "timed"
                );
                timed.Add(start.StartMs);
                figures.Note(
                    $"timed start {timed.Count}: {start.StartMs:F0} ms, load average {LoadAverage()}; {string.Join(", ", start.Marks)}"
                );
            }
        if (mainRun.Count > 0)
        {
            var played = WindowProcess.Run(
                display,
                data,
                new WindowRunOptions(false, spins) { Parts = mainRun },
                "played"
            );
            if (only.Contains(BenchParts.Start))
                timed.Add(played.StartMs);
            NoteRun(played, figures, "main run");
            parts.Add(RestingWheel, played.IdleFrames);
            parts.Add(played);
            AddMainFigures(played, mainRun, figures);
        }
        if (timed.Count > 0)
            figures.Add("start_ms", Percentile(timed, 50) - OrderedWaitMs);
        if (only.Contains(BenchParts.Carousel) || only.Contains(BenchParts.League))
            MeasureFourthIsland(display, data, spins, only, player, figures, parts);
    }

    /// <summary>The carousel, and the league joined there; then a start at the season's end for the results.</summary>
    private static void MeasureFourthIsland(
        BenchDisplay display,
        string data,
        int spins,
        IReadOnlyList<string> only,
        StoredPlayer player,
        BenchFigures figures,
        FramesByPart parts
    )
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        player.MoveToFourthIsland(content);
        List<string> played = [.. ((string[])[BenchParts.Carousel]).Where(only.Contains)];
        var intoSeason = TimeSpan.Zero;
        if (only.Contains(BenchParts.League))
        {
            played.Add(BenchParts.JoinLeague);
            intoSeason = LeagueCalendar.AheadIntoSeason(content, DateTimeOffset.UtcNow);
        }
        var island = WindowProcess.Run(
            display,
            data,
            new WindowRunOptions(false, spins) { Parts = played, ClockAhead = intoSeason },
            "island"
        );
        NoteRun(island, figures, $"fourth island, the server's clock {intoSeason.TotalHours:F1} hours ahead");
        parts.Add(island);
        if (!only.Contains(BenchParts.League))
            return;
        var end =
            player.SeasonEnd()
            ?? throw new InvalidOperationException("The player joined no league room whose season could end.");
        var ahead = end - DateTimeOffset.UtcNow + PastSeasonEnd;
        var season = WindowProcess.Run(
            display,
            data,
            new WindowRunOptions(false, spins) { Parts = [BenchParts.League], ClockAhead = ahead },
            "season-end"
        );
        NoteRun(season, figures, $"season's end, the server's clock {ahead.TotalHours:F1} hours ahead");
        parts.Add(season);
    }

    /// <summary>
    /// A newcomer's first start on a fresh data folder to the intro's first page, less the logo, the one wait the
    /// start orders on that way; the consent and the guest login are tapped as soon as they take a tap.
    /// </summary>
    private static void MeasureNewcomer(BenchDisplay display, string data, BenchFigures figures, FramesByPart parts)
    {
        var run = WindowProcess.Run(
            display,
            data,
            new WindowRunOptions(First: true, 0) { Newcomer = true, Parts = [BenchParts.Tutorial] },
            "newcomer"
        );
        NoteRun(run, figures, "newcomer");
        figures.Note(
            $"newcomer's start {run.StartMs:F0} ms in all, {LogoMs:F0} ms of it the logo; {string.Join(", ", run.Marks)}"
        );
        figures.Add("newcomer_start_ms", run.StartMs - LogoMs);
        parts.Add(run);
    }

    private static void NoteRun(WindowFigures run, BenchFigures figures, string what)
    {
        foreach (var error in run.Errors)
            figures.Note($"logged ({what}): {error}");
        if (run.DeadEnd is { } stuck)
            figures.Note($"dead end ({what}): {stuck}");
        figures.Note(
            $"{what}: {run.Frames.Count} frames measured on {run.Surface}, {run.Spins} spins, load average {LoadAverage()}"
        );
    }

    /// <summary>The figures of the main run as a whole: the frame, the resting wheel, and with the spins the memory.</summary>
    private static void AddMainFigures(WindowFigures run, List<string> mainRun, BenchFigures figures)
    {
        figures.Note(
            $"second start {run.StartMs:F0} ms in all, {OrderedWaitMs:F0} ms of it ordered waits; {string.Join(", ", run.Marks)}"
        );
        var work = run.Frames.Select(f => f.Total).ToList();
        var update = run.Frames.Select(f => f.Update).ToList();
        figures.Note(
            $"frame work p50 {Percentile(work, 50):F2} ms (update {Percentile(update, 50):F2}, draw {Percentile([.. run.Frames.Select(f => f.Draw)], 50):F2}, present {Percentile([.. run.Frames.Select(f => f.Present)], 50):F2}), p99 {Percentile(work, 99):F2} ms, max {work.Max():F1} ms"
        );
        figures.Note(
            $"processor time a frame, all threads: p50 {Percentile([.. run.Frames.Select(f => f.Cpu)], 50):F2} ms"
        );
        figures.Add("frame_p50_ms", Percentile(work, 50));
        figures.Add("frame_p99_ms", Percentile(work, 99));
        figures.Add("update_p50_ms", Percentile(update, 50));
        figures.Add("idle_alloc_bytes", run.IdleAllocBytes);
        // The resting wheel moves only its idle motion: what it costs the processors, over all threads, is waste.
        figures.Add("rest_cpu_ms", Percentile([.. run.IdleFrames.Select(f => f.Cpu)], 50));
        if (!mainRun.Contains(BenchParts.Spins))
            return;
        figures.Add("rss_mb", run.PeakRssMb);
        figures.Add("rss_growth_mb", run.RssAtLastMb - run.RssAtHundredMb);
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg")
            ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3))
            : "unknown";
}
