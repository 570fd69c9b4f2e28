using System.Text.Json.Nodes;
using Spindrift.Platform.Records;

namespace Spindrift.Game.Services;

/// <summary>The install-attribution record: every event with its values, to a bounded file of its own.</summary>
public sealed class RecordedAttribution(JsonLinesFile file) : IAttributionRecorder
{
    public void Record(string name, IReadOnlyDictionary<string, string> values)
    {
        var copy = new JsonObject();
        foreach (var (key, value) in values)
            copy[key] = value;
        file.Append("attribution", new JsonObject { ["name"] = name, ["values"] = copy });
    }
}
