/*
 * Filters the service packages' messages and passes them to the engine's log. Each public method
 * asks Allows about its tag and level, then calls Write, which applies the overall switch and
 * picks the log's method. The enum overloads only convert the tag to its name first.
 */
using Spindrift.Engine;

namespace Spindrift.Game.Services;

/// <summary>
/// Writes "[tag]message" to the host's log at the given level, unless the tag's switch for that level is off; a
/// tag without switches is written. Safe from any thread: the switches are only read after construction.
/// </summary>
public sealed class Logger : ILogger
{
    private readonly Log _log;
    private readonly Dictionary<string, LogTagSwitches> _activeTags = [];
    /// <summary>
    /// The overall switch: when false, Write drops every message, errors included, whatever the
    /// tag's switches say.
    /// </summary>
    private readonly bool _logOnProductionEnvironment;

    public Logger(Log log, LoggerConfig config)
    {
        _log = log;
        _logOnProductionEnvironment = config.LogOnProductionEnvironment;
        foreach (var tag in config.ActiveTags)
            _activeTags.Add(tag.Tag, tag);
    }

    public void Log(PackageLogTags tag, string message) => Log(tag.ToString(), message);

    public void Log(string tag, string message)
    {
        if (Allows(tag, s => s.IsLogActive))
            Write(LogLevel.Info, tag, message);
    }

    public void LogWarning(PackageLogTags tag, string message) => LogWarning(tag.ToString(), message);

    public void LogWarning(string tag, string message)
    {
        if (Allows(tag, s => s.IsWarningLogActive))
            Write(LogLevel.Warning, tag, message);
    }

    public void LogError(PackageLogTags tag, string message) => LogError(tag.ToString(), message);

    public void LogError(string tag, string message)
    {
        if (Allows(tag, s => s.IsErrorLogActive))
            Write(LogLevel.Error, tag, message);
    }

    /// <summary>
    /// An unlisted tag passes because the lookup fails and the level is not asked.
    /// </summary>
    private bool Allows(string tag, Func<LogTagSwitches, bool> level) =>
        !_activeTags.TryGetValue(tag, out var switches) || level(switches);

    private void Write(LogLevel level, string tag, string message)
    {
        if (!_logOnProductionEnvironment)
            return;
        // The engine's log gets "services" as its own tag, so the package's tag survives only in
        // the text, as in "[Analytics]message".
        var text = "[" + tag + "]" + message;
        switch (level)
        {
            case LogLevel.Info:
                _log.Info("services", text);
                break;
            case LogLevel.Warning:
                _log.Warn("services", text);
                break;
            default:
                _log.Error("services", text);
                break;
        }
    }
}
