/*
 * Fans analytics calls out to the systems registered through AddAnalyticsSystem, in the order they
 * were added. Registration comes before Initialize, which starts just the systems in the list at
 * that moment. SendEvent relies on CreateEventLogString both to check the limits and to build the
 * log text, so an event is judged before any system sees it. That method and GenerateUniqueString
 * share one text buffer, guarded by a lock.
 */
using System.Text;

namespace Spindrift.Game.Services;

/// <summary>
/// Checks each event against the analytics limits, logs it under "Analytics" and hands it to every system. An
/// event beyond a limit reaches no system; its error line is logged instead. Safe from any thread.
/// </summary>
public sealed class AnalyticsService(ILogger logger, Func<string> deviceId, Random random, TimeProvider time)
    : IAnalytics
{
    public const int MaxNameLength = 40;
    public const int MaxParameters = 25;
    public const int MaxKeyLength = 40;
    public const int MaxValueLength = 100;
    private const string UniqueAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int UniqueSuffix = 10;

    private readonly List<IAnalyticsSystem> _systems = [];
    /// <summary>
    /// Reused by both text builders, so it is touched only under _gate and cleared before each use;
    /// text left behind by a rejected event is dropped that way.
    /// </summary>
    private readonly StringBuilder _text = new(1000);
    private readonly Lock _gate = new();

    public void AddAnalyticsSystem(IAnalyticsSystem system) => _systems.Add(system);

    public void Initialize()
    {
        foreach (var system in _systems)
            system.Initialize();
    }

    public void SendEvent(string eventName, IReadOnlyList<AnalyticsParameter> eventParameters)
    {
        try
        {
            // Must run before the loop: the limit checks throw from inside this call, which is
            // what keeps an oversized event from the systems.
            logger.Log(PackageLogTags.Analytics, CreateEventLogString(eventName, eventParameters));
            foreach (var system in _systems)
                system.SendEvent(eventName, eventParameters);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or IOException)
        {
            logger.LogError(PackageLogTags.Analytics, exception.Message);
        }
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
        foreach (var system in _systems)
            system.SetUserProperty(propertyName, propertyValue);
    }

    public string GenerateUniqueString()
    {
        lock (_gate)
        {
            _text.Clear();
            _text.Append(deviceId());
            // The invariant culture keeps the slashes and colons fixed. The time stops at whole
            // seconds, so the random suffix is what tells apart two strings made within one
            // second.
            _text.Append(
                time.GetLocalNow().ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)
            );
            for (var i = 0; i < UniqueSuffix; i++)
                _text.Append(UniqueAlphabet[random.Next(UniqueAlphabet.Length)]);
            return _text.ToString();
        }
    }

    private string CreateEventLogString(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // Limits are inclusive: a name of 40 characters passes and one of 41 throws.
        if (eventName.Length > MaxNameLength)
            throw new ArgumentException("OVAnalytics: Event name is larger than limit");
        if (parameters.Count > MaxParameters)
            throw new ArgumentException("OVAnalytics: number of event parameters has passed the allowed limit");
        lock (_gate)
        {
            _text.Clear();
            _text.Append('[').Append(eventName).Append(':');
            foreach (var parameter in parameters)
            {
                if (parameter.parameterKey.Length > MaxKeyLength)
                    throw new ArgumentException("OVAnalytics: Event parameter name is larger than limit");
                if (parameter.ValueText.Length > MaxValueLength)
                    throw new ArgumentException("OVAnalytics: Event parameter value is larger than limit");
                _text.Append("\n    ").Append(parameter).Append(',');
            }
            // Drops the comma after the last parameter. With no parameters there is none to drop,
            // and the result is "[name:]".
            if (parameters.Count > 0)
                _text.Length--;
            return _text.Append(']').ToString();
        }
    }
}
