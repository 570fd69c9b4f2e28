using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Config;

/// <summary>
/// Typed getters over one parsed document, or over an object the caller passes. There are no defaults: a missing
/// key, a lookup in something that is no object, or an instance without a document fails with
/// <see cref="ConfigurationKeyException"/>. A single value of the wrong kind reads as that kind's zero.
/// </summary>
public sealed partial class JSONManager
{
    private readonly JsonNode? _document;
    private readonly bool _hasDocument;

    /// <summary>A document from its text; an empty text gives a document without fields.</summary>
    public JSONManager(string? text)
    {
        _hasDocument = true;
        _document = string.IsNullOrEmpty(text) ? null : JsonNode.Parse(text);
    }

    /// <summary>A reader without a document, for objects passed explicitly.</summary>
    public JSONManager() { }

    public JsonNode? jsonObject => _document;

    public bool HasField(string fieldName, JsonNode? externalJsonObject = null) =>
        (externalJsonObject ?? _document) is JsonObject json && json.ContainsKey(fieldName);

    public string? GetStringField(string fieldName, JsonNode? externalJsonObject = null) =>
        JsonValues.Text(Field(fieldName, externalJsonObject));

    /// <summary>The value itself, shared with the document.</summary>
    public JsonNode? GetJSONObject(string fieldName, JsonNode? externalJsonObject = null) =>
        Field(fieldName, externalJsonObject);

    public string GetJSONString(string fieldName, JsonNode? externalJsonObject = null) =>
        Field(fieldName, externalJsonObject)?.ToJsonString() ?? "null";

    /// <summary>The number truncated toward zero; whole numbers within the 32-bit range come back exact.</summary>
    public int GetIntField(string fieldName, JsonNode? externalJsonObject = null) =>
        JsonValues.Int(Field(fieldName, externalJsonObject));

    public float GetFloatField(string fieldName) => (float)JsonValues.Number(Field(fieldName, null));

    public double GetDoubleField(string fieldName, JsonNode? externalJsonObject = null) =>
        JsonValues.Number(Field(fieldName, externalJsonObject));

    public bool GetBoolField(string fieldName, JsonNode? externalJsonObject = null) =>
        JsonValues.Bool(Field(fieldName, externalJsonObject));

    public T GetEnumField<T>(string fieldName, JsonNode? externalJsonObject = null)
        where T : struct, Enum => JsonValues.FromInt<T>(JsonValues.Int(Field(fieldName, externalJsonObject)));

    private JsonNode? Field(string fieldName, JsonNode? externalJsonObject)
    {
        if (externalJsonObject is null && !_hasDocument)
            throw new ConfigurationKeyException(fieldName, "there is no document to read it from");
        var owner = externalJsonObject ?? _document;
        if (owner is not JsonObject json)
            throw new ConfigurationKeyException(fieldName, "it is looked up in something that is not an object");
        return json.TryGetPropertyValue(fieldName, out var value)
            ? value
            : throw new ConfigurationKeyException(fieldName, "it is missing");
    }
}
