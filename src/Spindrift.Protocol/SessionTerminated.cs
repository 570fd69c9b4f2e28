namespace Spindrift.Protocol;

/// <summary>Pushed to a connection whose session has been taken over by a newer login.</summary>
public sealed record SessionTerminated(string Reason);
