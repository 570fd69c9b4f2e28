/*
 * Pairs an id with a display name; equal values compare equal.
 */
namespace Spindrift.Protocol;

public sealed record SignInProfile(string Id, string DisplayName);
