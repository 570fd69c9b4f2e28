namespace Spindrift.Protocol;

/// <summary>
/// The answer to one <see cref="EventRequest"/>: either script data or an error document, each the JSON text of
/// one object. Both are text so that the reader sees the server's member order and spelling exactly.
/// </summary>
public sealed record EventAnswer(long RequestId, string? ScriptData, string? Error)
{
    public bool HasError => Error is not null;
}
