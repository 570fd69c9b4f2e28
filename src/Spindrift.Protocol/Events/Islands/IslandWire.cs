/*
 * Describes the events for the island under construction, the finished islands and the workers'
 * bank. Each entry pairs a wire name with the JSON metadata of its request and answer, and those
 * that name a placement send their request as attributes. The bank is written with UpdateBank and
 * read with GetBank, and both answer with the same type.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Islands;

/// <summary>Building, repairs, the secret guess, island completion and the workers' bank.</summary>
public static class IslandWire
{
    /// <summary>
    /// A property rather than a field, so the initializers below can use it whatever their order.
    /// </summary>
    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<PurchaseBuildingRequest, PurchaseBuildingAnswer> PurchaseBuilding = new(
        "PurchaseIslandBuilding",
        Json.PurchaseBuildingRequest,
        Json.PurchaseBuildingAnswer
    );

    public static readonly WireEvent<PurchaseWorkerRequest, PurchaseWorkerAnswer> PurchaseWorker = new(
        "PurchaseWorker",
        Json.PurchaseWorkerRequest,
        Json.PurchaseWorkerAnswer
    );

    public static readonly WireEvent<GuessSecretRequest, IslandAnswer> GuessSecret = new(
        "GuessSecret",
        Json.GuessSecretRequest,
        Json.IslandAnswer
    );

    /// <summary>
    /// The island's number travels as the attribute "intValue", the name its request record sets.
    /// </summary>
    public static readonly WireEvent<CompleteIslandRequest, IslandAnswer> CompleteIsland = new(
        "CompleteActiveIsland",
        Json.CompleteIslandRequest,
        Json.IslandAnswer,
        RequestPlacement.Attributes
    );

    public static readonly WireEvent<UpdateBankRequest, WorkersBankAnswer> UpdateBank = new(
        "UpdateWorkersBank",
        Json.UpdateBankRequest,
        Json.WorkersBankAnswer,
        RequestPlacement.Attributes
    );

    public static readonly WireQuery<WorkersBankAnswer> GetBank = new("GetWorkersBank", Json.WorkersBankAnswer);

    public static readonly WireEvent<RepairRequest, RepairAnswer> Repair = new(
        "RepairBuildings",
        Json.RepairRequest,
        Json.RepairAnswer
    );
}
