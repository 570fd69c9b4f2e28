using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Events.Wallet;

/// <summary>Amounts to spend and the progress code to store, both or neither.</summary>
public sealed record ConsumeSetStatusRequest(UserResources UserResources, int GameStatus);
