/*
 * Runs WindowCommand in a child process and turns what it leaves behind into figures or an
 * exception. Run builds the command line with Arguments, collects the child's error lines while it
 * plays, and waits for it to end. A zero exit code together with an output file means success;
 * anything else goes to Failure, which builds the message from the collected lines and keeps the
 * screen picture.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>One start of the measured program in a process of its own, on the bench's display; its figures come back as JSON.</summary>
internal static class WindowProcess
{
    private const string Program = "playtest.dll";
    /// <summary>
    /// Bounds the whole process, whereas the waits inside WindowRun each give up after a minute.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(90);

    /// <summary>Starts the program on <paramref name="data"/> as the options say; <paramref name="name"/> names its output files.</summary>
    public static WindowFigures Run(BenchDisplay display, string data, WindowRunOptions options, string name)
    {
        // Lies beside the data folder, not in it: data "x" and name "first" give "x-first.json".
        var output = data + "-" + name + ".json";
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [Path.Combine(AppContext.BaseDirectory, Program), WindowCommand.Name, .. Arguments(data, output, options)]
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
            // Data is null once the stream ends. The sound library's chatter is dropped so that it
            // can't crowd the real errors out of the last five lines Failure may quote.
            if (line.Data is { Length: > 0 } text && !text.StartsWith("ALSA lib", StringComparison.Ordinal))
                lock (errors)
                    errors.Add(text);
        };
        // Output is read only to be thrown away; left unread, a full pipe would block the child.
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The measured game did not finish.");
        }
        // The wait with a limit can return before the last error lines are handled; this one also
        // waits for the end of both streams, so Failure sees the complete list.
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(output))
            throw Failure(process.ExitCode, errors, output, name);
        return JsonSerializer.Deserialize<WindowFigures>(File.ReadAllText(output))
            ?? throw new InvalidOperationException("The measured game wrote no figures.");
    }

    private static IEnumerable<string> Arguments(string data, string output, WindowRunOptions options)
    {
        string[] fixedOnes =
        [
            "--data",
            data,
            "--out",
            output,
            "--spins",
            options.Spins.ToString(CultureInfo.InvariantCulture),
            "--clock-ahead-minutes",
            options.ClockAhead.TotalMinutes.ToString(CultureInfo.InvariantCulture),
        ];
        var flags = new[]
        {
            (options.First, "--first"),
            (options.StartOnly, "--start-only"),
            (options.Newcomer, "--newcomer"),
        }
            .Where(f => f.Item1)
            .Select(f => f.Item2);
        // Each part gets its own --parts: parts a and b give "--parts a --parts b". An empty list
        // passes none, and the child then takes its default parts.
        return [.. fixedOnes, .. flags, .. options.Parts.SelectMany(part => new[] { "--parts", part })];
    }

    /// <summary>Why the run failed, in its own words, and where the screen it ended on was kept.</summary>
    private static InvalidOperationException Failure(int code, List<string> errors, string output, string name)
    {
        // Without a marked line, as when the child died before it could report, the message quotes
        // the last five error lines instead.
        var why = errors.FirstOrDefault(e => e.StartsWith(WindowCommand.FailureMark, StringComparison.Ordinal));
        var screen = Path.ChangeExtension(output, ".png");
        // Copied to the bench's working directory under the run's name, replacing the picture of
        // an earlier failure of that name.
        var kept = Path.GetFullPath($"bench-failure-{name}.png");
        if (File.Exists(screen))
            File.Copy(screen, kept, overwrite: true);
        return new InvalidOperationException(
            $"The measured game failed ({code}): {why ?? string.Join(" / ", errors.TakeLast(5))}"
                + (File.Exists(kept) ? $" The screen is in {kept}." : "")
        );
    }
}
