/*
 * Turns the members of a JSON object field into a new map that keeps their order, with the values
 * converted to one type. The getters that return one map go through Members, which finds the field
 * with Field and passes its value to MembersOf. Those that return a list of maps take the field's
 * elements first and run MembersOf on each. The converter handed down is the main difference
 * between the getters, and a failure in it ends the whole call.
 */
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Config;

/// <summary>Dictionary getters, in member order; the field must be an object.</summary>
public sealed partial class JSONManager
{
    /// <summary>
    /// The converter returns the node itself, so the values still belong to the document: a change
    /// inside one shows there, and one must be cloned before it is put under another parent.
    /// </summary>
    public OrderedDictionary<string, JsonNode?> GetDicionaryOfJSONObject(
        string fieldName,
        JsonNode? externalJsonObject = null
    ) => Members(fieldName, externalJsonObject, v => v);

    public OrderedDictionary<string, string?> GetDictionaryOfString(
        string fieldName,
        JsonNode? externalJsonObject = null
    ) => Members(fieldName, externalJsonObject, JsonValues.Text);

    public OrderedDictionary<string, int> GetDictionaryOfInt(string fieldName) =>
        Members(fieldName, null, JsonValues.Int);

    /// <summary>
    /// Read as a double and then narrowed, so digits beyond float precision are lost.
    /// </summary>
    public OrderedDictionary<string, float> GetDictionaryOfFloat(string fieldName) =>
        Members(fieldName, null, v => (float)JsonValues.Number(v));

    public OrderedDictionary<string, double> GetDictionaryOfDouble(string fieldName) =>
        Members(fieldName, null, JsonValues.Number);

    /// <summary>
    /// {"a":[1,2],"b":[3]} under the field gives a → [1,2] and b → [3]. A member that is no list
    /// fails under the field's name, not its own.
    /// </summary>
    public OrderedDictionary<string, List<int>> GetDictionaryOfIntList(
        string fieldName,
        JsonNode? jsonObjectParam = null
    ) => Members(fieldName, jsonObjectParam, v => ToInts(v, fieldName));

    /// <summary>Per member, the lists under that member's first inner name; later inner names are ignored.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, List<int>>> GetDictionaryOfDictionaryOfIntList(
        string fieldName
    ) =>
        Members(
            fieldName,
            null,
            v =>
                v is JsonObject inner && inner.Count > 0
                    ? GetDictionaryOfIntList(inner.GetAt(0).Key, inner)
                    : throw new ConfigurationKeyException(fieldName, "a member holds no object with a first member")
        );

    /// <summary>
    /// An element that is not an object, null included, fails the call instead of being skipped.
    /// </summary>
    public List<OrderedDictionary<string, int>> GetListWithDictionary(string fieldName) =>
        [.. Elements(fieldName, null).Select(e => MembersOf(e, fieldName, JsonValues.Int))];

    public List<OrderedDictionary<string, string?>> GetListWithDictionaryOfStrings(string fieldName) =>
        [.. Elements(fieldName, null).Select(e => MembersOf(e, fieldName, JsonValues.Text))];

    public List<OrderedDictionary<string, List<int>>> GetMultiLevelList(string fieldName) =>
        [.. Elements(fieldName, null).Select(e => MembersOf(e, fieldName, v => ToInts(v, fieldName)))];

    /// <summary>For each named top-level object: its members, each an object of texts.</summary>
    public Dictionary<string, OrderedDictionary<string, OrderedDictionary<string, string?>>> GetCardsDic(
        IEnumerable<string> fieldNames
    ) => fieldNames.ToDictionary(name => name, name => Members(name, null, v => MembersOf(v, name, JsonValues.Text)));

    private OrderedDictionary<string, T> Members<T>(
        string fieldName,
        JsonNode? externalJsonObject,
        Func<JsonNode?, T> convert
    ) => MembersOf(Field(fieldName, externalJsonObject), fieldName, convert);

    private static OrderedDictionary<string, T> MembersOf<T>(
        JsonNode? value,
        string fieldName,
        Func<JsonNode?, T> convert
    )
    {
        // A JSON null arrives here as a C# null and fails too; an empty object passes and gives an
        // empty map.
        if (value is not JsonObject json)
            throw new ConfigurationKeyException(fieldName, "it is not an object");
        // Ordinal comparison keeps names that differ only in case as separate entries, as in the
        // document.
        var map = new OrderedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var (name, member) in json)
            map.Add(name, convert(member));
        return map;
    }
}
