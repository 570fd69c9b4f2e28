/*
 * Turns each analytics call into one JSON record appended to the file it was given, of kind
 * "event" or "property". AnalyticsService calls it after its own limit checks, so none are
 * repeated here.
 */
using System.Text.Json.Nodes;
using Spindrift.Platform.Records;

namespace Spindrift.Game.Services;

/// <summary>The one analytics system: events and user properties written to a bounded file in the data folder.</summary>
public sealed class RecordedAnalytics(JsonLinesFile file, ILogger logger) : IAnalyticsSystem
{
    public void Initialize() =>
        logger.Log(PackageLogTags.Analytics, "Recording analytics to " + System.IO.Path.GetFileName(file.Path));

    public void SendEvent(string eventType, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        // The type tag chooses the cast, so it must match the value held: DOUBLE becomes a JSON
        // number, anything else a JSON string. A repeated key keeps its last value, and an empty
        // list gives an empty object.
        foreach (var parameter in parameters)
            values[parameter.parameterKey] =
                parameter.parameterType == ParameterType.DOUBLE
                    ? JsonValue.Create((double)parameter.parameterValue)
                    : JsonValue.Create((string)parameter.parameterValue);
        file.Append("event", new JsonObject { ["name"] = eventType, ["parameters"] = values });
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
        logger.Log(PackageLogTags.Analytics, $"Setting user property {propertyName} to {propertyValue}");
        file.Append("property", new JsonObject { ["name"] = propertyName, ["value"] = propertyValue });
    }
}
