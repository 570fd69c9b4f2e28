using System.Text.Json;
using System.Text.Json.Serialization;
using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Wire;

/// <summary>
/// The progress code as a number. Older records stored codes divided by 100 (200 for 20000); those are read
/// scaled back up, so that every reader sees one scale.
/// </summary>
public sealed class ProgressCodeConverter : JsonConverter<GameStatus>
{
    private const int OldCodeScale = 100;

    /// <summary>The smallest code of the current scale.</summary>
    private const int CurrentScaleStart = 10000;

    public override GameStatus Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Scale(reader.GetInt32());

    public override void Write(Utf8JsonWriter writer, GameStatus value, JsonSerializerOptions options) =>
        writer.WriteNumberValue((int)value);

    public static GameStatus Scale(int code) => (GameStatus)(code < CurrentScaleStart ? code * OldCodeScale : code);
}
