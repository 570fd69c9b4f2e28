using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Events.Wallet;

/// <summary>
/// The wallet after a change, with the status and wheel where the change touched them and the server's clock
/// (milliseconds since 1970) where the caller keeps time by it. An absent record is not written.
/// </summary>
public sealed class WalletAnswer
{
    public UserResources? UserResources { get; init; }
    public PlayerStatus? PlayerStatus { get; init; }
    public RouletteInfo? RouletteInfo { get; init; }
    public double? ServerTime { get; init; }
}
