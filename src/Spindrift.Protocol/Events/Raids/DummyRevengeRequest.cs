namespace Spindrift.Protocol.Events.Raids;

/// <summary>A revenge on <see cref="Target"/> taken through a stand-in island.</summary>
public sealed record DummyRevengeRequest(string Target, bool HasBuildings);
