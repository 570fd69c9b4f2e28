/*
 * Each logging method wraps its arguments in a LogEntry for Write, which stores errors under a
 * lock and raises Written for entries at or above the threshold.
 */
namespace Spindrift.Engine;

/// <summary>The host's log. <see cref="Written"/> may be raised on any thread.</summary>
public sealed class Log
{
    private readonly Lock _gate = new();
    private readonly List<LogEntry> _errors = [];

    public event Action<LogEntry>? Written;

    public LogLevel Threshold { get; set; } = LogLevel.Info;

    /// <summary>
    /// Copies the list under the lock, so a caller can enumerate the result while other threads log
    /// errors.
    /// </summary>
    public IReadOnlyList<LogEntry> Errors
    {
        get
        {
            lock (_gate)
                return [.. _errors];
        }
    }

    public void Info(string tag, string message) => Write(new LogEntry(LogLevel.Info, tag, message, null));

    public void Warn(string tag, string message) => Write(new LogEntry(LogLevel.Warning, tag, message, null));

    public void Error(string tag, string message, Exception? exception = null) =>
        Write(new LogEntry(LogLevel.Error, tag, message, exception));

    public void Exception(string tag, Exception exception) =>
        Write(new LogEntry(LogLevel.Error, tag, exception.Message, exception));

    private void Write(LogEntry entry)
    {
        // Errors are stored whatever the threshold; the lock is released before handlers run.
        if (entry.Level == LogLevel.Error)
            lock (_gate)
                _errors.Add(entry);
        if (entry.Level >= Threshold)
            Written?.Invoke(entry);
    }
}
