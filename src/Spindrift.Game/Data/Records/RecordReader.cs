using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>
/// Reads the members of one answer object into a record that starts from its defaults: a member that is absent
/// keeps the default, a single value of the wrong kind reads as that kind's zero, and a list or map member that
/// is no collection fails the whole read.
/// </summary>
internal sealed class RecordReader(JsonObject json)
{
    public JsonObject Json => json;

    /// <summary>The object of a record's text, or null when the text is empty or no object.</summary>
    public static RecordReader? Open(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        return JsonNode.Parse(text) is JsonObject json ? new RecordReader(json) : null;
    }

    public static RecordReader? Open(JsonNode? node) => node is JsonObject json ? new RecordReader(json) : null;

    public bool Has(string key) => json.ContainsKey(key);

    public double Double(string key, double fallback) => Has(key) ? JsonValues.Number(json[key]) : fallback;

    public int Int(string key, int fallback) => Has(key) ? JsonValues.Int(json[key]) : fallback;

    public long Long(string key, long fallback) => Has(key) ? JsonValues.Long(json[key]) : fallback;

    public bool Bool(string key, bool fallback) => Has(key) ? JsonValues.Bool(json[key]) : fallback;

    public string Text(string key, string fallback) => Has(key) ? JsonValues.Text(json[key]) ?? "" : fallback;

    public List<string> TextList(string key, List<string> fallback) =>
        Has(key) ? [.. JsonValues.Elements(json[key], key).Select(e => JsonValues.Text(e) ?? "")] : fallback;

    /// <summary>An enumeration member written as its name (exact case) or as a decimal number in a string.</summary>
    public T EnumByName<T>(string key, T fallback)
        where T : struct, Enum => Has(key) ? JsonValues.EnumByName<T>(json[key], key) : fallback;

    /// <summary>An enumeration member written as a number; undefined values are kept.</summary>
    public T EnumByNumber<T>(string key, T fallback)
        where T : struct, Enum => Has(key) ? JsonValues.EnumByNumber<T>(json[key]) : fallback;

    public List<T> EnumListByNumber<T>(string key, List<T> fallback)
        where T : struct, Enum =>
        Has(key) ? [.. JsonValues.Elements(json[key], key).Select(JsonValues.EnumByNumber<T>)] : fallback;

    public List<T> EnumListByName<T>(string key, List<T> fallback)
        where T : struct, Enum =>
        Has(key) ? [.. JsonValues.Elements(json[key], key).Select(e => JsonValues.EnumByName<T>(e, key))] : fallback;

    /// <summary>A nested record; a member that is no object gives the nested record's defaults.</summary>
    public T Record<T>(string key, Func<string?, T> read, T fallback) =>
        Has(key) ? read(json[key] is JsonObject nested ? nested.ToJsonString() : "") : fallback;

    /// <summary>An object whose members, keyed by id, each hold one record; taken in member order.</summary>
    public List<T> RecordList<T>(string key, Func<string?, T> read) => Has(key) ? [.. RecordMap(key, read).Values] : [];

    public OrderedDictionary<string, T> RecordMap<T>(string key, Func<string?, T> read)
    {
        var map = new OrderedDictionary<string, T>(StringComparer.Ordinal);
        if (!Has(key))
            return map;
        if (json[key] is not JsonObject members)
            throw new FormatException($"\"{key}\" is not an object.");
        foreach (var (name, value) in members)
            map.Add(name, read(value is JsonObject nested ? nested.ToJsonString() : ""));
        return map;
    }

    public override string ToString() => json.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
}
