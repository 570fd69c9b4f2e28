namespace Spindrift.Server.Events;

/// <summary>
/// An event the server will not apply: malformed, unknown, oversized, not finite or not the sender's to do.
/// Thrown inside the event's savepoint, so nothing the event had changed is kept.
/// </summary>
internal sealed class EventRefused(string code, string detail) : Exception($"{code}: {detail}")
{
    public string Code { get; } = code;
    public string Detail { get; } = detail;

    public static EventRefused Bad(string where, string problem) => new("BAD_ATTRIBUTE", $"{where} {problem}");
}
