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
    private const int FirstNumber = 90;
    private const int LastNumber = 119;
    private static readonly TimeSpan ReadyLimit = TimeSpan.FromSeconds(10);

    private readonly Process? _server;

    private BenchDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The display's name, e.g. ":93".</summary>
    public string Name { get; }

    public static BenchDisplay Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } set)
            return new BenchDisplay(set, null);
        var number = Enumerable.Range(FirstNumber, LastNumber - FirstNumber + 1).FirstOrDefault(IsFree, -1);
        if (number < 0)
            throw new InvalidOperationException("No free display number for a virtual display.");
        Process? server;
        try
        {
            server = Process.Start(
                new ProcessStartInfo(Server, [$":{number}", "-screen", "0", Screen, "-nolisten", "tcp"])
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                }
            );
        }
        catch (System.ComponentModel.Win32Exception)
        {
            server = null;
        }
        if (server is null)
            throw new InvalidOperationException(
                "The window's figures need a display: set DISPLAY, or install Xvfb for a virtual one."
            );
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(SocketOf(number)))
        {
            if (server.HasExited || clock.Elapsed > ReadyLimit)
                throw new InvalidOperationException($"The virtual display :{number} did not start.");
            Thread.Sleep(50);
        }
        return new BenchDisplay($":{number}", server);
    }

    private static bool IsFree(int number) => !File.Exists($"/tmp/.X{number}-lock") && !File.Exists(SocketOf(number));

    private static string SocketOf(int number) => $"/tmp/.X11-unix/X{number}";

    public void Dispose()
    {
        if (_server is null)
            return;
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
