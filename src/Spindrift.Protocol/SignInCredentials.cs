namespace Spindrift.Protocol;

/// <summary>Name and passphrase of an account on this server's sign-in service.</summary>
public sealed record SignInCredentials(string Name, string Passphrase, string? DisplayName = null);
