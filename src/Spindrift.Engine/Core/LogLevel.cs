/*
 * Severities in ascending order, which Log's threshold comparison relies on.
 */
namespace Spindrift.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
