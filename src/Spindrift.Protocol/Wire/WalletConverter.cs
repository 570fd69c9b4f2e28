using System.Text.Json;
using System.Text.Json.Serialization;
using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Wire;

/// <summary>
/// A wallet as an object of one number per resource, named by its key, in the wallet's order. A member that
/// names no resource is skipped, so that a newer wallet still reads; a member that is no number fails the read.
/// </summary>
public class WalletConverter : JsonConverter<UserResources>
{
    public override UserResources Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("must be an object of amounts");
        var wallet = new UserResources();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"the wallet's \"{name}\" is not a number");
            var amount = reader.GetDouble();
            if (ExactNames<UserResourcesKey>.TryFind(name, out var key))
                wallet[key] = amount;
            else
                Unknown(name);
        }
        return wallet;
    }

    /// <summary>What to do with a member that names no resource: nothing, for a reader of answers.</summary>
    protected virtual void Unknown(string name) { }

    public override void Write(Utf8JsonWriter writer, UserResources value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (key, amount) in value)
            writer.WriteNumber(key.ToString(), amount);
        writer.WriteEndObject();
    }
}
