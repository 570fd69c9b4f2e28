/*
 * Defines the bench command and runs its stages one after another. Create declares the options and
 * hands their parsed values to RunAsync, which makes one temporary folder and one BenchFigures for
 * the whole run. The optional abuse and crash runs come first, then the client's measurements,
 * then the server's two. Whether the server and client runs held decides the exit code, while the
 * figures only go into the closing line.
 */
using System.CommandLine;
using Spindrift.Playtest.Bench.Window;

namespace Spindrift.Playtest.Bench;

/// <summary>
/// Measures the game against its targets and ends with one line, "bench key=value ...", of the figures measured.
/// With --abuse or --kills it also puts the server through hostile requests or hard kills, and fails when the server
/// does not hold.
/// </summary>
internal static class BenchCommand
{
    private const int DefaultSeconds = 5;
    private const int DefaultSpins = 1_000;
    private const int DefaultStarts = 3;

    private const string Description = """
        Measure the game against its targets; optionally abuse the server.
        A run of the defaults takes 17 to 20 minutes: 14 to 17 for the main run's thousand spins and the server's
        figures, about 3 more for the carousel, the league's season end and the newcomer's tutorial. With --spins
        150 it takes about 10; --only one part 1 to 3 minutes; --abuse and --kills add to that.
        It needs the Release build, about 500 MB of memory, and a display: DISPLAY, or Xvfb, which it starts on a
        display number the X server picks free. The window draws with software OpenGL on the processors, so run it
        on a quiet machine: its notes give the load average beside the figures.
        """;

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long each load runs, in seconds.",
            DefaultValueFactory = _ => DefaultSeconds,
        };
        var abuse = new Option<int>("--abuse")
        {
            Description = "Also send this many hostile requests over every server event (e.g. 10000, about 10 s).",
        };
        var kills = new Option<int>("--kills")
        {
            Description =
                "Also kill the server hard this many times under spins, purchases, chest openings, "
                + "league scores and prize claims (e.g. 20, about a minute).",
        };
        var spins = new Option<int>("--spins")
        {
            Description = "How far the window's run spins for the memory figures (growth is from spin 100 to this).",
            DefaultValueFactory = _ => DefaultSpins,
        };
        var starts = new Option<int>("--starts")
        {
            Description = "How many starts after the first are timed; the start figure is their median.",
            DefaultValueFactory = _ => DefaultStarts,
        };
        var only = new Option<string[]>("--only")
        {
            Description =
                "Measure only these parts of the window's run, and not the server: "
                + string.Join(", ", BenchParts.All)
                + ". Give it once for each part.",
        };
        // Any other part name is rejected at parsing, before the action runs.
        only.AcceptOnlyFromAmong([.. BenchParts.All]);
        var command = new Command("bench", Description) { seconds, spins, starts, only, abuse, kills };
        // The action blocks until the run ends and returns its exit code. A --starts of zero or
        // less becomes 1, so there is a start to take the median of. Without --only the list
        // becomes null, which RunAsync reads as the full run.
        command.SetAction(parse =>
            RunAsync(
                    parse.GetValue(seconds),
                    parse.GetValue(spins),
                    Math.Max(1, parse.GetValue(starts)),
                    parse.GetValue(only) is { Length: > 0 } named ? named : null,
                    parse.GetValue(abuse),
                    parse.GetValue(kills)
                )
                .GetAwaiter()
                .GetResult()
        );
        return command;
    }

    private static async Task<int> RunAsync(
        int seconds,
        int spins,
        int starts,
        IReadOnlyList<string>? only,
        int abuse,
        int kills
    )
    {
        var folder = Directory.CreateTempSubdirectory("spindrift-bench-");
        var figures = new BenchFigures();
        try
        {
            // Zero, the value when the option is left out, or a negative count skips the run and
            // counts as held.
            var held = abuse <= 0 || await AbuseBench.RunAsync(folder.FullName, abuse);
            // The &= operator evaluates its right side even when held is already false, so a
            // failed abuse run still lets the kills and the client's measurements go ahead.
            held &= kills <= 0 || await CrashBench.RunAsync(folder.FullName, kills);
            held &= ClientBench.Measure(folder.FullName, spins, starts, only ?? BenchParts.All, figures);
            // Naming every part is not the same as leaving --only out: a list that isn't null
            // skips both server measurements. The abuse and kill runs don't depend on it.
            if (only is null)
            {
                // ServerRatio splits this time into three turns, so 5 seconds gives about 1.67
                // seconds a turn, for the bare commits and the spin load each.
                await ServerRatio.MeasureAsync(folder.FullName, TimeSpan.FromSeconds(seconds), figures);
                await AttackTargetScale.MeasureAsync(folder.FullName, figures);
            }
            // The line is printed even when a run did not hold, but an exception from any stage
            // skips it.
            Console.WriteLine(figures.Line());
            return held ? 0 : 1;
        }
        finally
        {
            // The stages keep their databases under this folder, so it goes last, also after an
            // exception.
            folder.Delete(recursive: true);
        }
    }
}
