/*
 * Takes the place of the game's analytics and lets a test look up the latest event of a name; Sent
 * throws if there is none. GenerateUniqueString counts the stored events, so two calls with no
 * event between them return the same text.
 */
using Spindrift.Game.Services;

namespace Spindrift.Game.Tests.Services;

/// <summary>Keeps every event sent, its values as text in the order given.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, Dictionary<string, string> Values)> Events { get; } = [];

    public List<string> ParameterOrder(string name) => [.. Sent(name).Keys];

    public Dictionary<string, string> Sent(string name) => Events.Last(e => e.Name == name).Values;

    public void SetUserProperty(string propertyName, string propertyValue) { }

    public void SendEvent(string eventName, IReadOnlyList<AnalyticsParameter> eventParameters) =>
        Events.Add((eventName, eventParameters.ToDictionary(p => p.parameterKey, p => p.ValueText)));

    public string GenerateUniqueString() => "request-" + Events.Count;
}
