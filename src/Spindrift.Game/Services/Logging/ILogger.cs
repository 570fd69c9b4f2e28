/*
 * Logging at three levels, each taking the tag as an enum value or as free text; Logger turns the
 * enum into its name, so both forms share one set of switches.
 */
namespace Spindrift.Game.Services;

/// <summary>The service packages' tagged logger.</summary>
public interface ILogger
{
    void Log(PackageLogTags tag, string message);

    void Log(string tag, string message);

    void LogWarning(PackageLogTags tag, string message);

    void LogWarning(string tag, string message);

    void LogError(PackageLogTags tag, string message);

    void LogError(string tag, string message);
}
