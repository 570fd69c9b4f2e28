namespace Spindrift.Protocol.Events.Collection;

/// <summary>An event about one pet.</summary>
public sealed record PetRequest(PetType PetType);
