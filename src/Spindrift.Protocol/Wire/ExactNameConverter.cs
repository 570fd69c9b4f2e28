using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Wire;

/// <summary>
/// An enumeration member written as its name. It is read by its exact name, or as a decimal number in a text;
/// any other text names nothing and fails the read.
/// </summary>
public sealed class ExactNameConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String
            ? Named(reader.GetString()!)
            : throw new JsonException($"must be a name of {typeof(T).Name}");

    /// <summary>As the key of a map: the same names.</summary>
    public override T ReadAsPropertyName(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    ) => Named(reader.GetString()!);

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value.ToString());

    private static T Named(string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return (T)Enum.ToObject(typeof(T), number);
        return ExactNames<T>.TryFind(text, out var named)
            ? named
            : throw new JsonException($"\"{text}\" names no {typeof(T).Name}");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
