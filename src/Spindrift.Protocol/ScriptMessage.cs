namespace Spindrift.Protocol;

/// <summary>A message pushed to one player. <paramref name="Data"/> is the JSON text of an object whose
/// member "data" holds the payload with its integer "code".</summary>
public sealed record ScriptMessage(string Data);
