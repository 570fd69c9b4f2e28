namespace Spindrift.Protocol.Wire;

/// <summary>The request of an event that carries no members at all.</summary>
public sealed record NoRequest;
