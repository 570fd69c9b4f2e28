namespace Spindrift.Protocol.Events.Generic;

/// <summary>A number added to, or appended to the list of, the member that <see cref="Field"/> names by its path.</summary>
public sealed record FieldValueRequest(string Field, double Value);
