namespace Spindrift.Protocol.Events.Wallet;

/// <summary>Upgrades the wheel with the card <see cref="Resource"/> names.</summary>
public sealed record UpgradeRouletteRequest(string Resource);
