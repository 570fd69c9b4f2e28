using System.Text.Json.Serialization;
using Spindrift.Protocol.Events.Collection;
using Spindrift.Protocol.Events.Islands;
using Spindrift.Protocol.Events.Raids;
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
[JsonSerializable(typeof(ActiveIsland))]
[JsonSerializable(typeof(Treasures))]
[JsonSerializable(typeof(CompletedIsland))]
[JsonSerializable(typeof(WorkersBank))]
[JsonSerializable(typeof(DivisionPromoted))]
[JsonSerializable(typeof(LeaderboardConfig))]
[JsonSerializable(typeof(PurchaseBuildingRequest))]
[JsonSerializable(typeof(PurchaseBuildingAnswer))]
[JsonSerializable(typeof(PurchaseWorkerRequest))]
[JsonSerializable(typeof(PurchaseWorkerAnswer))]
[JsonSerializable(typeof(GuessSecretRequest))]
[JsonSerializable(typeof(IslandAnswer))]
[JsonSerializable(typeof(CompleteIslandRequest))]
[JsonSerializable(typeof(UpdateBankRequest))]
[JsonSerializable(typeof(WorkersBankAnswer))]
[JsonSerializable(typeof(RepairRequest))]
[JsonSerializable(typeof(RepairAnswer))]
[JsonSerializable(typeof(Pet))]
[JsonSerializable(typeof(PetQuest))]
[JsonSerializable(typeof(UserQuests))]
[JsonSerializable(typeof(OrderedDictionary<string, Pet>))]
[JsonSerializable(typeof(UpdateChestsRequest))]
[JsonSerializable(typeof(MoveOldChestsRequest))]
[JsonSerializable(typeof(SwapChestRequest))]
[JsonSerializable(typeof(OpenChestRequest))]
[JsonSerializable(typeof(OpenRegularChestRequest))]
[JsonSerializable(typeof(DiscardChestRequest))]
[JsonSerializable(typeof(UpdateKeysRequest))]
[JsonSerializable(typeof(TreasuresAnswer))]
[JsonSerializable(typeof(ChestAnswer))]
[JsonSerializable(typeof(PetRequest))]
[JsonSerializable(typeof(PetsAnswer))]
[JsonSerializable(typeof(StatusAnswer))]
[JsonSerializable(typeof(SetPetQuestRequest))]
[JsonSerializable(typeof(QuestsAnswer))]
[JsonSerializable(typeof(SocialInfo))]
[JsonSerializable(typeof(CashKing))]
[JsonSerializable(typeof(Revenge))]
[JsonSerializable(typeof(AttackTargetRequest))]
[JsonSerializable(typeof(AttackTargetAnswer))]
[JsonSerializable(typeof(HitRequest))]
[JsonSerializable(typeof(HitAnswer))]
[JsonSerializable(typeof(DummyRevengeRequest))]
[JsonSerializable(typeof(RevengesAnswer))]
[JsonSerializable(typeof(CashKingRequest))]
[JsonSerializable(typeof(StealTargetsRequest))]
[JsonSerializable(typeof(CashKingAnswer))]
[JsonSerializable(typeof(StealRequest))]
[JsonSerializable(typeof(StealAnswer))]
[JsonSerializable(typeof(RandomPlayersRequest))]
[JsonSerializable(typeof(RandomPlayersAnswer))]
public sealed partial class WireContext : JsonSerializerContext;
