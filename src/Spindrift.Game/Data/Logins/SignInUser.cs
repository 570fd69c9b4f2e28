namespace Spindrift.Game.Data.Logins;

/// <summary>An account of the sign-in service: its id there and its display name.</summary>
public sealed record SignInUser(string Id, string DisplayName);
