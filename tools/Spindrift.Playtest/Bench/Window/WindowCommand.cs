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

    public static Command Create()
    {
        var data = new Option<string>("--data") { Required = true };
        var output = new Option<string>("--out") { Required = true };
        var first = new Option<bool>("--first");
        var startOnly = new Option<bool>("--start-only");
        var restOnly = new Option<bool>("--rest-only");
        var spins = new Option<int>("--spins") { DefaultValueFactory = _ => 1_000 };
        var command = new Command(Name, "One measured start of the program in its window.")
        {
            data,
            output,
            first,
            startOnly,
            restOnly,
            spins,
        };
        command.Hidden = true;
        command.SetAction(parse =>
            Run(
                parse.GetValue(data)!,
                parse.GetValue(output)!,
                new WindowRunOptions(parse.GetValue(first), parse.GetValue(spins))
                {
                    StartOnly = parse.GetValue(startOnly),
                    RestOnly = parse.GetValue(restOnly),
                }
            )
        );
        return command;
    }

    private const int FreePlay = 20000;

    private static int Run(string data, string output, WindowRunOptions options)
    {
        var failure = (Exception?)null;
        WindowFigures? figures = null;
        var code = Launcher.Play(
            // The measured player is a returning one: a new account here skips the first play's tutorial.
            new LaunchOptions(data, null, null) { WindowPixels = Pixels, NewPlayerStatus = FreePlay },
            (host, window) =>
            {
                var run = new WindowRun(host, window, options);
                try
                {
                    run.Play();
                }
                catch (Exception exception)
                {
                    failure = exception;
                    SaveScreen(host, Path.ChangeExtension(output, ".png"));
                }
                figures = run.Figures;
                figures.Surface = window.SurfaceKind;
            }
        );
        if (failure is not null)
        {
            Console.Error.WriteLine(FailureMark + failure.Message);
            Console.Error.WriteLine(failure);
        }
        if (figures is not null)
            File.WriteAllText(output, JsonSerializer.Serialize(figures));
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
