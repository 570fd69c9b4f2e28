namespace Spindrift.Protocol;

/// <summary>A signed, expiring token and the account it belongs to.</summary>
public sealed record SignInSession(string Token, string AccountId, string DisplayName);
