using System.Runtime.InteropServices;
using Spindrift.Audio;
using Spindrift.Engine;
using Spindrift.Engine.Audio;
using Spindrift.Window;

namespace Spindrift;

/// <summary>Starts the game in its window, or the server alone.</summary>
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
        using var terminate = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            context =>
            {
                context.Cancel = true;
                window.RequestQuit();
            }
        );
        using var interrupt = PosixSignalRegistration.Create(
            PosixSignal.SIGINT,
            context =>
            {
                context.Cancel = true;
                window.RequestQuit();
            }
        );
        using var host = new Host(new HostOptions { ContentFolder = ContentFolder, DataFolder = options.DataFolder });
        ConsoleLog.Attach(host.Log);
        host.Log.Info("window", $"Drawing with {window.SurfaceKind}.");
        using var sound = SdlAudioOutput.Open(host.Audio.Mixer, line => host.Log.Warn("audio", line));
        host.Audio.HasDevice = sound is not null;
        _ = host.Audio.Warm();
        Game.GameBoot.Start(host, new Game.GameLaunch { InviteLink = options.InviteLink });
        window.Run(host, () => host.Audio.Advance(host.Clock.Delta));
        host.Quit();
        return 0;
    }

    public static int Serve(string urls, string dataFolder)
    {
        Console.Error.WriteLine("The server is not part of this build yet.");
        _ = urls;
        _ = dataFolder;
        return 1;
    }
}
