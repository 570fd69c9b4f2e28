namespace Spindrift.Platform.Backend;

/// <summary>The answer to a named event: script data or an error document, each the JSON text of one object.</summary>
public sealed record EventResult(string? ScriptData, string? Error)
{
    /// <summary>The error document of an answer that did not come in time.</summary>
    public const string TimeoutError = """{"error":"timeout"}""";

    public bool HasError => Error is not null;
}
