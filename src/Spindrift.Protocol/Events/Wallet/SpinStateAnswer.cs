using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Events.Wallet;

/// <summary>The spin state. <see cref="CurrentTime"/> is the server's clock in milliseconds since 1970.</summary>
public sealed class SpinStateAnswer
{
    public UserResources UserResources { get; init; } = new();
    public PlayerStatus PlayerStatus { get; init; } = new();
    public PurchasesInfo PurchasesInfo { get; init; } = new();
    public double? CurrentTime { get; init; }
}
