using System.Text.Json.Serialization;

namespace Spindrift.Engine.Rigs;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true
)]
[JsonSerializable(typeof(RigFile))]
internal sealed partial class RigJson : JsonSerializerContext;
