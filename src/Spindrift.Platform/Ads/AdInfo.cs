namespace Spindrift.Platform.Ads;

/// <summary>What the network tells of a shown ad.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, double Revenue);
