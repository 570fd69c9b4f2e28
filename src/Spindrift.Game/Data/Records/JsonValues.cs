using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>Conversions of single parsed values, shared by the record readers and the configuration accessor.</summary>
internal static class JsonValues
{
    public static JsonValueKind Kind(JsonNode? node) => node?.GetValueKind() ?? JsonValueKind.Null;

    /// <summary>A number, or 0 for a value of another kind.</summary>
    public static double Number(JsonNode? node) => Kind(node) == JsonValueKind.Number ? node!.GetValue<double>() : 0;

    /// <summary>A number truncated toward zero, clamped to the 32-bit range; a non-number reads 0.</summary>
    public static int Int(JsonNode? node) => ClampToInt(Math.Truncate(Number(node)));

    public static long Long(JsonNode? node)
    {
        var value = Math.Truncate(Number(node));
        if (double.IsNaN(value))
            return 0;
        return value >= long.MaxValue ? long.MaxValue
            : value <= long.MinValue ? long.MinValue
            : (long)value;
    }

    public static bool Bool(JsonNode? node) => Kind(node) == JsonValueKind.True;

    /// <summary>A string's text, or null for a value of another kind.</summary>
    public static string? Text(JsonNode? node) => Kind(node) == JsonValueKind.String ? node!.GetValue<string>() : null;

    /// <summary>The elements of an array, or the values of an object in member order.</summary>
    public static IEnumerable<JsonNode?> Elements(JsonNode? node, string key) =>
        node switch
        {
            JsonArray array => array,
            JsonObject members => members.Select(m => m.Value),
            _ => throw new FormatException($"\"{key}\" is not a list."),
        };

    public static T EnumByName<T>(JsonNode? node, string key)
        where T : struct, Enum
    {
        var text = Text(node) ?? throw new FormatException($"\"{key}\" is not a name of {typeof(T).Name}.");
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return FromInt<T>(number);
        if (Enum.GetNames<T>().Contains(text, StringComparer.Ordinal))
            return Enum.Parse<T>(text, ignoreCase: false);
        throw new FormatException($"\"{text}\" names no {typeof(T).Name}.");
    }

    public static T EnumByNumber<T>(JsonNode? node)
        where T : struct, Enum => FromInt<T>(Int(node));

    public static T FromInt<T>(int value)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static long ClampToLong(double value) =>
        double.IsNaN(value) ? 0
        : value >= long.MaxValue ? long.MaxValue
        : value <= long.MinValue ? long.MinValue
        : (long)value;

    public static int ClampToInt(double value) =>
        double.IsNaN(value) ? 0
        : value >= int.MaxValue ? int.MaxValue
        : value <= int.MinValue ? int.MinValue
        : (int)value;
}
