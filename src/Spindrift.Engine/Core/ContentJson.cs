using System.Text.Json;
using System.Text.Json.Serialization;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Rigs;

namespace Spindrift.Engine;

/// <summary>The readers of the content's JSON documents: camel-case members, with comments and trailing commas.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true
)]
[JsonSerializable(typeof(EffectRecipe))]
[JsonSerializable(typeof(RigFile))]
internal sealed partial class ContentJson : JsonSerializerContext;
