namespace Spindrift.Game.Pending;

/// <summary>The analytics entry until the service packages land: nothing is recorded.</summary>
public static class AnalyticsPlugin
{
    public static void LogError(string condition, string trace) { }

    public static void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) { }

    public static void SetUserProperty(string name, string value) { }
}
