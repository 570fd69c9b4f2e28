/*
 * Sends the player's island, worker and bank requests through Plugin.Send, pairing a wire event
 * with a typed request where one is needed, and unpacks the answer into plain arguments for the
 * caller's callback. The methods keep no state of their own: a purchase or repair hands back the
 * records from the answer, and the caller must store them. Plain writes, such as the bank amount,
 * ignore the answer's content, so their callers hear only of failures. Quest progress is the
 * exception to this pattern, since a building purchase reports it locally before its request
 * leaves.
 */
using System.Globalization;
using System.Text.Json;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Generic;
using Spindrift.Protocol.Events.Islands;
using Spindrift.Protocol.Events.Player;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>Island buildings, workers and the workers' bank.</summary>
public static partial class UserDB
{
    /// <summary>
    /// Asks for two parts of the player record by name. Using nameof ties the request keys to the
    /// record's properties, so renaming a property also changes the key sent. A part missing from
    /// the answer reaches the callback as a new, empty object.
    /// </summary>
    public static void GetPlayerIsland(Action<UserResources, ActiveIsland> userIslandCB, Action<string>? errorCB) =>
        Plugin.Send(
            GenericWire.GetMany,
            new KeysRequest([nameof(PlayerRecord.UserResources), nameof(PlayerRecord.ActiveIsland)]),
            answer => userIslandCB(answer.UserResources ?? new(), answer.ActiveIsland ?? new()),
            errorCB
        );

    /// <summary>
    /// Builds, upgrades or repairs the base of <paramref name="buildingId"/>. The coins spent count toward the
    /// missions before sending, also when the purchase later fails.
    /// </summary>
    public static void PurchaseIslandBuilding(
        int islandNumber,
        int buildingId,
        double price,
        double fullPrice,
        Action<UserResources, Treasures, ActiveIsland, DivisionPromoted> purchaseCB,
        Action<string>? errorCB
    )
    {
        // The quest counter takes whole coins, so the fraction is cut off: a price of 1500.9
        // counts as 1500, while the request below still carries 1500.9.
        QuestEvents.EventProgress("SpendResource", "Any", "Any", (int)Math.Truncate(price));
        // The answer's parts are passed on as they come, with no empty object put in for a missing
        // one, unlike in GetPlayerIsland.
        Plugin.Send(
            IslandWire.PurchaseBuilding,
            new PurchaseBuildingRequest(islandNumber, buildingId, price, fullPrice),
            answer => purchaseCB(answer.UserResources, answer.Treasures, answer.ActiveIsland, answer.DivisionPromoted),
            errorCB
        );
    }

    /// <summary>
    /// Works like a building purchase but reports no quest progress. The completed islands arrive
    /// keyed, and only the values are copied into the list, so a caller must identify an island by
    /// its own Id.
    /// </summary>
    public static void PurchaseWorker(
        int islandNumber,
        double price,
        double fullPrice,
        Action<UserResources, List<CompletedIsland>, Treasures, Analytics, DivisionPromoted> purchaseCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            IslandWire.PurchaseWorker,
            new PurchaseWorkerRequest(islandNumber, price, fullPrice),
            answer =>
                purchaseCB(
                    answer.UserResources,
                    [.. answer.CompletedIsland.Values],
                    answer.Treasures,
                    answer.Analytics,
                    answer.DivisionPromoted
                ),
            errorCB
        );

    /// <summary>
    /// Sends only the building's id; the outcome of the guess has to be read from the active island
    /// in the answer.
    /// </summary>
    public static void GuessSecret(int buildindId, Action<ActiveIsland> activeIslandCB, Action<string>? errorCB) =>
        Plugin.Send(
            IslandWire.GuessSecret,
            new GuessSecretRequest(buildindId),
            answer => activeIslandCB(answer.ActiveIsland),
            errorCB
        );

    /// <summary>
    /// Only the analytics come back, empty if the answer lacks them, so a caller that needs the new
    /// island or wallet must fetch it separately.
    /// </summary>
    public static void CompleteActiveIsland(int islandId, Action<Analytics> responseCB, Action<string>? errorCB) =>
        Plugin.Send(
            IslandWire.CompleteIsland,
            new CompleteIslandRequest(islandId),
            answer => responseCB(answer.Analytics ?? new()),
            errorCB
        );

    /// <summary>
    /// Sends the whole island as JSON under a single path built from its Id, so the Id must already
    /// be right and the other fields filled in before the call. The serializer uses the type
    /// metadata in WireContext, which must therefore keep covering CompletedIsland.
    /// </summary>
    public static void UpdateCompletedIsland(CompletedIsland island, Action<string>? errorCB = null) =>
        Plugin.Send(
            GenericWire.SetJson,
            new SetJsonRequest
            {
                Paths = new()
                {
                    [SetJsonRequest.CompletedIsland(island.Id)] = JsonSerializer.SerializeToElement(
                        island,
                        WireContext.Default.CompletedIsland
                    ),
                },
            },
            _ => { },
            errorCB
        );

    /// <summary>
    /// The amount is already a whole number, so it goes out without rounding, under the key that
    /// the request type defines. Success is silent.
    /// </summary>
    public static void UpdateWorkersBank(long amount, Action<string>? errorCB = null) =>
        Plugin.Send(
            IslandWire.UpdateBank,
            new UpdateBankRequest(UpdateBankRequest.AmountKey, amount),
            _ => { },
            errorCB
        );

    /// <summary>
    /// Missing islands become an empty list and a missing server time becomes 0, but the bank
    /// itself is passed on unchanged. The time loses its fraction, so 1700.8 arrives as 1700.
    /// </summary>
    public static void GetWorkersBank(
        Action<List<CompletedIsland>, double, WorkersBank> workersBankCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            IslandWire.GetBank,
            answer =>
                workersBankCB(
                    [.. (answer.CompletedIsland ?? []).Values],
                    Math.Truncate(answer.ServerTime ?? 0),
                    answer.WorkersBank
                ),
            errorCB
        );

    /// <summary>Repairs every damaged building; no coins are taken, the wallet changes by <paramref name="resources"/>.</summary>
    public static void RepairBuildings(
        double moneySpent,
        UserResources resources,
        Action<ActiveIsland, UserResources, Treasures> repairBuildingsCB
    ) =>
        Plugin.Send(
            IslandWire.Repair,
            new RepairRequest(moneySpent, resources),
            answer => repairBuildingsCB(answer.ActiveIsland, answer.UserResources, answer.Treasures),
            null
        );
}
