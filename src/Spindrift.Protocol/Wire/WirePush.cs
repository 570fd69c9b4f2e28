using System.Text.Json.Serialization.Metadata;

namespace Spindrift.Protocol.Wire;

/// <summary>
/// One kind of message pushed to a player: its "code" and how its payload is written and read. The payload's
/// members travel beside "code" in the message's "data".
/// </summary>
public sealed class WirePush<TPayload>(int code, JsonTypeInfo<TPayload> payload)
{
    public const string CodeMember = "code";

    public int Code { get; } = code;
    public JsonTypeInfo<TPayload> Payload { get; } = payload;
}
