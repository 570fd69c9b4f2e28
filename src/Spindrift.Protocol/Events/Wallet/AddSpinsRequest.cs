namespace Spindrift.Protocol.Events.Wallet;

/// <summary>A refill of spins and when the next one is earned, in milliseconds since 1970.</summary>
public sealed record AddSpinsRequest(int Spins, double NextSpinEarned);
