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
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"must be a name of {typeof(T).Name}");
        var text = reader.GetString()!;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return (T)Enum.ToObject(typeof(T), number);
        return Enum.GetNames<T>().Contains(text, StringComparer.Ordinal)
            ? Enum.Parse<T>(text, ignoreCase: false)
            : throw new JsonException($"\"{text}\" names no {typeof(T).Name}");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
