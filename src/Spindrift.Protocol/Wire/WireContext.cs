using System.Text.Json.Serialization;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Wire;

/// <summary>
/// The generated readers and writers of every record on the wire. A member left null is not written; a
/// request's constructor members must all be present and a member that may not be null must not be.
/// </summary>
[JsonSourceGenerationOptions(
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    MaxDepth = WireJson.MaxDepth
)]
[JsonSerializable(typeof(UserResources))]
[JsonSerializable(typeof(PlayerStatus))]
[JsonSerializable(typeof(RouletteInfo))]
[JsonSerializable(typeof(PurchasesInfo))]
[JsonSerializable(typeof(ItemPurchased))]
[JsonSerializable(typeof(AdsInfo))]
[JsonSerializable(typeof(Analytics))]
[JsonSerializable(typeof(SpinWinRequest))]
[JsonSerializable(typeof(SpinStateAnswer))]
[JsonSerializable(typeof(AddSpinsRequest))]
[JsonSerializable(typeof(IncrementResourcesRequest))]
[JsonSerializable(typeof(ConsumeSetStatusRequest))]
[JsonSerializable(typeof(ConsumeSetStatusAnswer))]
[JsonSerializable(typeof(UpgradeRouletteRequest))]
[JsonSerializable(typeof(WatchAdRequest))]
[JsonSerializable(typeof(WatchAdAnswer))]
[JsonSerializable(typeof(WalletAnswer))]
public sealed partial class WireContext : JsonSerializerContext;
