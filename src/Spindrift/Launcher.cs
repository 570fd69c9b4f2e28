using System.Runtime.InteropServices;
using Spindrift.Audio;
using Spindrift.Engine;
using Spindrift.Engine.Audio;
using Spindrift.Game.App.Startup;
using Spindrift.Server;
using Spindrift.Window;

namespace Spindrift;

/// <summary>Starts the game in its window with its own server beside it, or the server alone.</summary>
internal static class Launcher
{
    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Plays until the window closes; <paramref name="play"/>, when given, runs the window's frames in place of the
    /// player, as a measuring run does, and the game ends when it returns.
    /// </summary>
    public static int Play(LaunchOptions options, Action<Host, GameWindow>? play = null)
    {
        // Asked before anything is written: a start that cannot play leaves the data folder as it found it.
        if (!GameWindow.HasDisplay(out var noDisplay))
        {
            Console.Error.WriteLine(noDisplay);
            Console.Error.WriteLine(ServeHint);
            return NoWindow;
        }
        Directory.CreateDirectory(options.DataFolder);
        StartWarmup.CompileAhead(options.DataFolder);
        // The embedded server starts while the window opens and the splash plays: neither waits on the other.
        var starting = options.Server is null
            ? Task.Run(() =>
                StartServer(
                    "http://127.0.0.1:0",
                    Path.Combine(options.DataFolder, "server"),
                    rivalsRaid: true,
                    options.NewPlayerStatus,
                    time: options.ServerTime
                )
            )
            : null;
        StartWarmup.Begin(ContentFolder, starting);
        var host = new Host(
            new HostOptions
            {
                ContentFolder = ContentFolder,
                DataFolder = options.DataFolder,
                CachePictures = true,
                CacheSounds = true,
                RastersOffThread = true,
            }
        );
        ConsoleLog.Attach(host.Log);
        StartWarmup.PreparePictures(host, ContentFolder);
        // The sound bank is read while the window opens.
        var sounds = Task.Run(() => AudioService.For(host));
        var window = GameWindow.Open("Spindrift", out var failure, options.WindowPixels);
        if (window is null)
        {
            Console.Error.WriteLine(failure);
            sounds.Wait();
            host.Dispose();
            StopWhenStarted(starting);
            return NoWindow;
        }
        using (window)
        {
            int exit;
            using (host)
            {
                host.Slots.Set(sounds.GetAwaiter().GetResult());
                exit = Run(host, window, starting, options, play);
            }
            StopWhenStarted(starting);
            return exit;
        }
    }

    private static int Run(
        Host host,
        GameWindow window,
        Task<RunningServer>? starting,
        LaunchOptions options,
        Action<Host, GameWindow>? play
    )
    {
        using var signals = QuitOnSignals(window.RequestQuit);
        host.BackgroundRequested += window.Minimize;
        window.ShareClipboard(host);
        host.Log.Info("window", $"Drawing with {window.SurfaceKind}.");
        using var sound = SdlAudioOutput.Open(host.Audio.Mixer, line => host.Log.Warn("audio", line));
        host.Audio.HasDevice = sound is not null;
        _ = host.Audio.Warm();
        _ = host.Pictures.PruneCache();
        GameBoot.Open(host);
        var exit = 0;
        if (starting is null)
            GameBoot.Connect(host, LaunchOn(options.Server!, options));
        else
            _ = starting.ContinueWith(
                started =>
                    host.Post(() =>
                    {
                        if (started.IsCompletedSuccessfully)
                        {
                            GameBoot.Connect(host, LaunchOn(started.Result.BaseUrl, options));
                            return;
                        }
                        Console.Error.WriteLine(started.Exception?.InnerException?.Message);
                        exit = ServerFailed;
                        window.RequestQuit();
                    }),
                TaskScheduler.Default
            );
        if (play is null)
            window.Run(host);
        else
            play(host, window);
        host.Quit();
        return exit;
    }

    private const int NoWindow = 2;

    private const string ServeHint =
        "To run only the game server here, for players on other machines, start it with: spindrift serve"
        + " (spindrift serve --help lists its options).";
    private const int ServerFailed = 3;

    private static GameLaunch LaunchOn(Uri server, LaunchOptions options) =>
        new() { Server = server, InviteLink = options.InviteLink };

    /// <summary>A server that started after all is stopped again; one that failed has nothing to stop.</summary>
    private static void StopWhenStarted(Task<RunningServer>? starting)
    {
        try
        {
            starting?.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (ServerStartException)
        {
            // Nothing started, so nothing is left to stop.
        }
    }

    /// <param name="contentFolder">The content to serve in place of the installed one; its config/ and server/ are read.</param>
    public static int Serve(string urls, string dataFolder, string? contentFolder = null)
    {
        RunningServer server;
        try
        {
            server = StartServer(urls, dataFolder, rivalsRaid: true, contentFolder: contentFolder);
        }
        catch (ServerStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return ServerFailed;
        }
        using var stop = new CancellationTokenSource();
        using var signals = QuitOnSignals(stop.Cancel);
        Console.WriteLine($"Spindrift server listening on {server.BaseUrl}");
        try
        {
            stop.Token.WaitHandle.WaitOne();
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        return 0;
    }

    private static RunningServer StartServer(
        string urls,
        string dataFolder,
        bool rivalsRaid,
        int? newPlayerStatus = null,
        string? contentFolder = null,
        TimeProvider? time = null
    ) =>
        ServerHost
            .StartAsync(
                new ServerOptions
                {
                    Urls = urls,
                    DataFolder = dataFolder,
                    ContentFolder = contentFolder ?? ContentFolder,
                    RivalsRaid = rivalsRaid,
                    NewPlayerStatus = newPlayerStatus,
                    Time = time ?? TimeProvider.System,
                },
                CancellationToken.None
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>SIGTERM and SIGINT end the program cleanly: everything is flushed and it exits 0.</summary>
    private static IDisposable QuitOnSignals(Action quit)
    {
        var registrations = new List<IDisposable>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            registrations.Add(
                PosixSignalRegistration.Create(
                    signal,
                    context =>
                    {
                        context.Cancel = true;
                        quit();
                    }
                )
            );
        return new Registrations(registrations);
    }

    private sealed class Registrations(List<IDisposable> items) : IDisposable
    {
        public void Dispose() => items.ForEach(item => item.Dispose());
    }
}
