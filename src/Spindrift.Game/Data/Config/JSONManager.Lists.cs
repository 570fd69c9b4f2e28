/*
 * Reads a field as a list, converting element by element. Elements finds the value with Field and
 * splits it through JsonValues.Elements; each getter then applies its converter, and the nested
 * getters split every element again. The spread fills the list before the getter returns, so a bad
 * element fails inside the call and no partial list comes back.
 */
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Config;

/// <summary>List getters: an array's elements, or an object's values, in order; anything else fails.</summary>
public sealed partial class JSONManager
{
    /// <summary>The array's own elements: changing the list changes the document.</summary>
    public List<JsonNode?> GetJObjectList(string fieldName, JsonNode? externalJsonObject = null) =>
        [.. Elements(fieldName, externalJsonObject)];

    /// <summary>
    /// No element is filtered out, so positions match the source.
    /// </summary>
    public List<string?> GetStringList(string fieldName, JsonNode? externalJsonObject = null) =>
        [.. Elements(fieldName, externalJsonObject).Select(JsonValues.Text)];

    /// <summary>
    /// Fractions are truncated toward zero: [1.9, -1.9] gives [1, -1].
    /// </summary>
    public List<int> GetIntList(string fieldName, JsonNode? externalJsonObject = null) =>
        [.. Elements(fieldName, externalJsonObject).Select(JsonValues.Int)];

    public List<double> GetDoubleList(string fieldName, JsonNode? externalJsonObject = null) =>
        [.. Elements(fieldName, externalJsonObject).Select(JsonValues.Number)];

    public List<float> GetFloatList(string fieldName) =>
        [.. Elements(fieldName, null).Select(e => (float)JsonValues.Number(e))];

    /// <summary>
    /// For an object the names are dropped: {"a":true,"b":false} gives [true, false].
    /// </summary>
    public List<bool> GetBoolList(string fieldName, JsonNode? externalJsonObject = null) =>
        [.. Elements(fieldName, externalJsonObject).Select(JsonValues.Bool)];

    /// <summary>Numbers taken as values of T, defined or not.</summary>
    public List<T> GetEnumList<T>(string fieldName, JsonNode? externalJsonObject = null)
        where T : struct, Enum => [.. GetIntList(fieldName, externalJsonObject).Select(JsonValues.FromInt<T>)];

    /// <summary>Names of T values, exact case; a name T lacks fails the call.</summary>
    public List<T> GetStringEnumList<T>(string fieldName, JsonNode? externalJsonObject = null)
        where T : struct, Enum =>
        [.. Elements(fieldName, externalJsonObject).Select(e => JsonValues.EnumByName<T>(e, fieldName))];

    /// <summary>
    /// Inner lists may differ in length: [[1,2],[3]] is accepted, while a flat [1,2] fails because
    /// 1 has no elements.
    /// </summary>
    public List<List<int>> GetListOfIntList(string fieldName, JsonNode? externalJsonObject = null) =>
        [.. Elements(fieldName, externalJsonObject).Select(e => ToInts(e, fieldName))];

    public List<List<float>> GetListOfFloatList(string fieldName) =>
        [
            .. Elements(fieldName, null)
                .Select(e => JsonValues.Elements(e, fieldName).Select(n => (float)JsonValues.Number(n)).ToList()),
        ];

    /// <summary>
    /// Passes the whole field value on, since the static overload splits the outer level itself.
    /// </summary>
    public List<List<double>> GetListOfDoubleList(string fieldName) =>
        GetListOfDoubleList(Field(fieldName, null), fieldName);

    /// <summary>
    /// Works on a value already in hand and needs no document; the name only labels a failure.
    /// </summary>
    public static List<List<double>> GetListOfDoubleList(JsonNode? value, string name = "value") =>
        [
            .. JsonValues
                .Elements(value, name)
                .Select(e => JsonValues.Elements(e, name).Select(JsonValues.Number).ToList()),
        ];

    /// <summary>
    /// Splits the outermost level here and leaves the two inner ones to the static overload.
    /// </summary>
    public List<List<List<double>>> GetListOfListOfListOfDouble(string fieldName) =>
        [.. Elements(fieldName, null).Select(e => GetListOfDoubleList(e, fieldName))];

    /// <summary>
    /// Field runs at once, so a missing key fails before any element is converted.
    /// </summary>
    private IEnumerable<JsonNode?> Elements(string fieldName, JsonNode? externalJsonObject) =>
        JsonValues.Elements(Field(fieldName, externalJsonObject), fieldName);

    /// <summary>
    /// Also the converter of the dictionary getters that hold integer lists.
    /// </summary>
    private static List<int> ToInts(JsonNode? value, string name) =>
        [.. JsonValues.Elements(value, name).Select(JsonValues.Int)];
}
