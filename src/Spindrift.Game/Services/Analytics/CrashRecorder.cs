using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Platform.Records;

namespace Spindrift.Game.Services;

/// <summary>
/// The crash record: every error line of the log, with its exception's type and stack when it has one, kept in a
/// bounded file of its own. It listens on whatever thread logs, and writes nothing back to the log.
/// </summary>
public sealed class CrashRecorder : IDisposable
{
    private readonly Log _log;
    private readonly JsonLinesFile _file;

    public CrashRecorder(Log log, JsonLinesFile file)
    {
        _log = log;
        _file = file;
        log.Written += OnLog;
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        var line = new JsonObject { ["tag"] = entry.Tag, ["message"] = entry.Message };
        if (entry.Exception is { } exception)
        {
            line["exception"] = exception.GetType().FullName;
            line["stack"] = exception.StackTrace ?? "";
        }
        _file.Append("crash", line);
    }

    public void Dispose() => _log.Written -= OnLog;
}
