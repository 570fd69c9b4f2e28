using Spindrift.Game.Services;

namespace Spindrift.Game.Tests.Services;

/// <summary>Keeps every analytics event and user property the game reports, values as text.</summary>
internal sealed class AnalyticsRecorder : IAnalytics
{
    public List<(string Name, Dictionary<string, string> Values)> Events { get; } = [];

    public Dictionary<string, string> Properties { get; } = [];

    /// <summary>The values of the latest event of that name.</summary>
    public Dictionary<string, string> Last(string name) => Events.Last(e => e.Name == name).Values;

    /// <summary>The parameter names of the latest event of that name, in the order sent.</summary>
    public List<string> ParameterOrder(string name) => [.. Last(name).Keys];

    public void SetUserProperty(string propertyName, string propertyValue) => Properties[propertyName] = propertyValue;

    public void SendEvent(string eventName, IReadOnlyList<AnalyticsParameter> eventParameters) =>
        Events.Add((eventName, eventParameters.ToDictionary(p => p.parameterKey, p => p.ValueText)));

    public string GenerateUniqueString() => "request-" + Events.Count;
}
