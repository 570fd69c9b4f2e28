using Spindrift.Engine;

namespace Spindrift;

/// <summary>Writes warnings and errors to standard error, one line each.</summary>
internal static class ConsoleLog
{
    public static void Attach(Log log) =>
        log.Written += entry =>
        {
            if (entry.Level == LogLevel.Info)
                return;
            Console.Error.WriteLine($"[{entry.Level}] {entry.Tag}: {entry.Message}");
        };
}
