/*
 * Defines the hidden command the bench launches as a child process to measure one start of the
 * game. Create turns the command line into WindowRunOptions for Run, which launches the game and
 * has a WindowRun play it inside the launcher's callback. WindowProcess picks the results up from
 * the JSON file, the exit code and, after a failure, the marked error line and the picture saved
 * beside the JSON.
 */
using System.CommandLine;
using System.Text.Json;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// The measured process: the program's own launch, embedded server and window, played by <see cref="WindowRun"/>,
/// its figures written as JSON. Hidden; the bench starts it.
/// </summary>
internal static class WindowCommand
{
    public const string Name = "bench-window";
    public static readonly (int Width, int Height) Pixels = (540, 960);

    /// <summary>Starts the line that says why a run failed.</summary>
    public const string FailureMark = "run failed: ";

    /// <summary>
    /// The option names are repeated as plain strings in WindowProcess.Arguments, so a name changed
    /// here has to change there too.
    /// </summary>
    public static Command Create()
    {
        var data = new Option<string>("--data") { Required = true };
        var output = new Option<string>("--out") { Required = true };
        var first = new Option<bool>("--first");
        var startOnly = new Option<bool>("--start-only");
        var spins = new Option<int>("--spins") { DefaultValueFactory = _ => 1_000 };
        // Values come one to each --parts; with none given, the main run's parts are played.
        var parts = new Option<string[]>("--parts") { DefaultValueFactory = _ => [.. BenchParts.MainRun] };
        var newcomer = new Option<bool>("--newcomer");
        var aheadMinutes = new Option<double>("--clock-ahead-minutes");
        var command = new Command(Name, "One measured start of the program in its window.")
        {
            data,
            output,
            first,
            startOnly,
            spins,
            parts,
            newcomer,
            aheadMinutes,
        };
        command.Hidden = true;
        command.SetAction(parse =>
            Run(
                parse.GetValue(data)!,
                parse.GetValue(output)!,
                new WindowRunOptions(parse.GetValue(first), parse.GetValue(spins))
                {
                    StartOnly = parse.GetValue(startOnly),
                    Parts = parse.GetValue(parts)!,
                    Newcomer = parse.GetValue(newcomer),
                    ClockAhead = TimeSpan.FromMinutes(parse.GetValue(aheadMinutes)),
                }
            )
        );
        return command;
    }

    /// <summary>
    /// Equal to the status StoredPlayer writes when it ends a stored player's tutorial.
    /// </summary>
    private const int FreePlay = 20000;

    /// <summary>
    /// A returning player skips the first play's tutorial, a newcomer meets it; the server's clock runs ahead when
    /// the run is set days later.
    /// </summary>
    private static LaunchOptions LaunchFor(string data, WindowRunOptions options) =>
        new(data, null, null)
        {
            WindowPixels = Pixels,
            NewPlayerStatus = options.Newcomer ? null : FreePlay,
            ServerTime = options.ClockAhead > TimeSpan.Zero ? new AheadClock(options.ClockAhead) : null,
        };

    private static int Run(string data, string output, WindowRunOptions options)
    {
        var failure = (Exception?)null;
        WindowFigures? figures = null;
        var code = Launcher.Play(
            LaunchFor(data, options),
            (host, window) =>
            {
                var run = new WindowRun(host, window, options);
                try
                {
                    run.Play();
                }
                catch (Exception exception)
                {
                    // Kept rather than rethrown, so the launcher's callback ends normally and the
                    // figures gathered so far are still written.
                    failure = exception;
                    // WindowProcess.Failure derives the same path: run.json gives run.png.
                    SaveScreen(host, Path.ChangeExtension(output, ".png"));
                }
                // Taken after a failure as well; what WindowRun.Finish fills in may then still
                // hold its defaults.
                figures = run.Figures;
                figures.Surface = window.SurfaceKind;
            }
        );
        if (failure is not null)
        {
            // The mark must open the line, because the parent searches its child's error lines by
            // that prefix; the full exception follows for whoever reads the output.
            Console.Error.WriteLine(FailureMark + failure.Message);
            Console.Error.WriteLine(failure);
        }
        // Null when the launcher never reached the callback; no file is written then, which the
        // parent also counts as a failure.
        if (figures is not null)
            File.WriteAllText(output, JsonSerializer.Serialize(figures));
        // A failed run gives 1 even if the launcher itself ended with 0.
        return failure is null ? code : 1;
    }

    /// <summary>What the window showed when the run failed.</summary>
    private static void SaveScreen(Engine.Host host, string path) =>
        host.Enter(() =>
        {
            using var image = new Engine.Drawing.Renderer().Snapshot(host, Pixels.Width, Pixels.Height);
            using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            png.SaveTo(file);
        });
}
