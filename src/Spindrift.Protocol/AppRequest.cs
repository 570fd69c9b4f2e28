namespace Spindrift.Protocol;

/// <summary>A request (a gift, an invite) from one account to others of the same network.</summary>
public sealed record AppRequest(string Id, string Data, SignInProfile From);
