using Spindrift.Game.Services;

namespace Spindrift.Game.Tests.Services;

/// <summary>Keeps every event handed to the install's attribution, values as text.</summary>
internal sealed class AttributionRecorder : IAttributionRecorder
{
    public List<(string Name, IReadOnlyDictionary<string, string> Values)> Events { get; } = [];

    public void Record(string name, IReadOnlyDictionary<string, string> values) =>
        Events.Add((name, new Dictionary<string, string>(values)));
}
