using Spindrift.Engine;

namespace Spindrift.Game.Services;

// Error lines of the log become "Error" events. The log may be written on any thread.
public sealed partial class AnalyticsPlugin
{
    private const int TracePiece = 100;
    private const int TracePieces = 5;

    private readonly ThreadLocal<bool> _reportingError = new();

    /// <summary>The server kind and the player's id, as the backend client knows them.</summary>
    public Func<(string Server, string PlayerId)>? identity { get; set; }

    /// <summary>A log listener that reports the host's errors through its plugin, from whatever thread logs.</summary>
    public static Action<LogEntry> ErrorLoggerFor(Host host) =>
        entry =>
        {
            if (entry.Level == LogLevel.Error && host.Slots.Get<AnalyticsPlugin>() is { } plugin)
                plugin.ReportError(entry.Message, entry.Exception?.StackTrace ?? "");
        };

    public static void LogError(string condition, string trace) => instance?.ReportError(condition, trace);

    /// <summary>
    /// Sends the "Error" event. An error raised while this very report is delivered (a dropped event logs one)
    /// is not reported again, so one failure cannot feed itself.
    /// </summary>
    public void ReportError(string condition, string trace)
    {
        if (_reportingError.Value)
            return;
        _reportingError.Value = true;
        try
        {
            Send("Error", ErrorParameters(condition, trace), toService: true);
        }
        finally
        {
            _reportingError.Value = false;
        }
    }

    private Dictionary<string, string> ErrorParameters(string condition, string trace)
    {
        var (server, playerId) = identity?.Invoke() ?? ("", "");
        var parameters = new Dictionary<string, string>
        {
            ["server"] = server,
            ["id"] = playerId,
            ["condition"] = condition,
        };
        for (var piece = 0; piece < TracePieces && piece * TracePiece < trace.Length; piece++)
        {
            var start = piece * TracePiece;
            parameters["stacktrace" + piece] = trace.Substring(start, Math.Min(TracePiece, trace.Length - start));
        }
        return parameters;
    }
}
