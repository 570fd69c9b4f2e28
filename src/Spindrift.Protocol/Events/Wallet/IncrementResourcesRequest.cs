using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Events.Wallet;

/// <summary>Amounts to add, for a daily offer when <see cref="DailyOfferId"/> names one.</summary>
public sealed record IncrementResourcesRequest(UserResources UserResources, string? DailyOfferId = null);
