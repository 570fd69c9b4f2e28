using System.Text.Json;
using System.Text.Json.Serialization;
using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Wire;

/// <summary>
/// A social identity written as the JSON text of its object inside a string, as the referral record keeps it.
/// Either form is read; an empty text is an empty identity.
/// </summary>
public sealed class EmbeddedSocialInfoConverter : JsonConverter<SocialInfo>
{
    public override SocialInfo Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var info = WireContext.Default.SocialInfo;
        if (reader.TokenType == JsonTokenType.StartObject)
            return JsonSerializer.Deserialize(ref reader, info) ?? new();
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("must be a social identity or its text");
        var text = reader.GetString()!;
        return text.Length == 0 ? new() : JsonSerializer.Deserialize(text, info) ?? new();
    }

    public override void Write(Utf8JsonWriter writer, SocialInfo value, JsonSerializerOptions options) =>
        writer.WriteStringValue(JsonSerializer.Serialize(value, WireContext.Default.SocialInfo));
}
