/*
 * Immutable record that Log stores and raises; Exception may be null.
 */
namespace Spindrift.Engine;

public readonly record struct LogEntry(LogLevel Level, string Tag, string Message, Exception? Exception);
