using System.Diagnostics;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// The X display the measured window opens on: the one set in DISPLAY, else a virtual one of our own, started for
/// the bench and stopped after it.
/// </summary>
internal sealed class BenchDisplay : IDisposable
{
    private const string Server = "Xvfb";
    private const string Screen = "1280x1100x24";
    private static readonly TimeSpan ReadyLimit = TimeSpan.FromSeconds(10);

    private readonly Process? _server;

    private BenchDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The display's name, e.g. ":93".</summary>
    public string Name { get; }

    /// <summary>
    /// The display in DISPLAY, else a virtual one whose number the X server picks itself and writes back once it
    /// takes connections, so that two runs side by side never share one.
    /// </summary>
    public static BenchDisplay Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } set)
            return new BenchDisplay(set, null);
        var server = StartServer();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(ReadyLimit);
        try
        {
            if (number.GetAwaiter().GetResult() is { Length: > 0 } written && int.TryParse(written, out var display))
                return new BenchDisplay($":{display}", server);
        }
        catch (TimeoutException) { }
        Stop(server);
        throw new InvalidOperationException("The virtual display did not start.");
    }

    private static Process StartServer()
    {
        try
        {
            var server = Process.Start(
                new ProcessStartInfo(Server, ["-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp"])
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                }
            );
            if (server is not null)
            {
                server.BeginErrorReadLine();
                return server;
            }
        }
        catch (System.ComponentModel.Win32Exception) { }
        throw new InvalidOperationException(
            "The window's figures need a display: set DISPLAY, or install Xvfb for a virtual one."
        );
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    public void Dispose()
    {
        if (_server is not null)
            Stop(_server);
    }
}
