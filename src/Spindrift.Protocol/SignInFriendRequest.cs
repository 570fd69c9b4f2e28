namespace Spindrift.Protocol;

/// <summary>Makes two accounts of one network friends, by the other account's name.</summary>
public sealed record SignInFriendRequest(string Name);
