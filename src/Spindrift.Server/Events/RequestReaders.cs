using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Spindrift.Protocol;
using Spindrift.Protocol.Wire;

namespace Spindrift.Server.Events;

/// <summary>
/// The generated readers, set up for requests: the same settings as both ends share, but a wallet may name
/// only resources.
/// </summary>
internal static class RequestReaders
{
    private static readonly WireContext Context = new(
        new JsonSerializerOptions
        {
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            MaxDepth = WireJson.MaxDepth,
            Converters = { new StrictWalletConverter() },
        }
    );

    /// <summary>The request reader of a type, looked up once.</summary>
    public static JsonTypeInfo<T> For<T>() => Cached<T>.Reader;

    private static class Cached<T>
    {
        public static readonly JsonTypeInfo<T> Reader = (JsonTypeInfo<T>)Context.GetTypeInfo(typeof(T))!;
    }
}
