using System.Text.Json.Serialization;

namespace Spindrift.Engine.Particles;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true
)]
[JsonSerializable(typeof(EffectRecipe))]
internal sealed partial class EffectJson : JsonSerializerContext;
