/*
 * Pairs a device system with its push id in an immutable record that compares by value.
 */
namespace Spindrift.Protocol;

public sealed record PushRegistration(string DeviceOs, string PushId);
