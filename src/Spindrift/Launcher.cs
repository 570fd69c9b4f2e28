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

    public static int Play(LaunchOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        using var window = GameWindow.Open("Spindrift", out var failure);
        if (window is null)
        {
            Console.Error.WriteLine(failure);
            return 2;
        }
        RunningServer? embedded = null;
        var server = options.Server;
        if (server is null)
        {
            try
            {
                embedded = StartServer(
                    "http://127.0.0.1:0",
                    Path.Combine(options.DataFolder, "server"),
                    rivalsRaid: true
                );
            }
            catch (ServerStartException exception)
            {
                Console.Error.WriteLine(exception.Message);
                return 3;
            }
            server = embedded.BaseUrl;
        }
        using var signals = QuitOnSignals(window.RequestQuit);
        using (var host = new Host(new HostOptions { ContentFolder = ContentFolder, DataFolder = options.DataFolder }))
        {
            ConsoleLog.Attach(host.Log);
            host.BackgroundRequested += window.Minimize;
            host.Log.Info("window", $"Drawing with {window.SurfaceKind}.");
            using var sound = SdlAudioOutput.Open(host.Audio.Mixer, line => host.Log.Warn("audio", line));
            host.Audio.HasDevice = sound is not null;
            _ = host.Audio.Warm();
            GameBoot.Start(host, new GameLaunch { Server = server, InviteLink = options.InviteLink });
            window.Run(host);
            host.Quit();
        }
        embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }

    public static int Serve(string urls, string dataFolder)
    {
        RunningServer server;
        try
        {
            server = StartServer(urls, dataFolder, rivalsRaid: true);
        }
        catch (ServerStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 3;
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

    private static RunningServer StartServer(string urls, string dataFolder, bool rivalsRaid) =>
        ServerHost
            .StartAsync(
                new ServerOptions
                {
                    Urls = urls,
                    DataFolder = dataFolder,
                    ContentFolder = ContentFolder,
                    RivalsRaid = rivalsRaid,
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
