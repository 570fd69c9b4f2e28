using System.Globalization;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Pending;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>Island buildings, workers and the workers' bank.</summary>
public static partial class UserDB
{
    public static void GetPlayerIsland(Action<UserResources, ActiveIsland> userIslandCB, Action<string>? errorCB) =>
        Plugin.SendJsonTODB(
            "GetUserDataArray",
            Document(d => d.Texts("keys", [WalletMember, "ActiveIsland"])),
            answer => userIslandCB(Wallet(answer), Record(answer, "ActiveIsland", ActiveIsland.FromJson)),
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
        QuestController.EventProgress("SpendResource", "Any", "Any", (int)Math.Truncate(price));
        Plugin.SendJsonTODB(
            "PurchaseIslandBuilding",
            Document(d =>
                d.Int("IslandId", islandNumber)
                    .Int("BuildingId", buildingId)
                    .Double("Price", price)
                    .Double("FullPrice", fullPrice)
            ),
            answer =>
                purchaseCB(
                    Wallet(answer),
                    Record(answer, "Treasures", Treasures.FromJson),
                    Record(answer, "ActiveIsland", ActiveIsland.FromJson),
                    Record(answer, "DivisionPromoted", DivisionPromoted.FromJson)
                ),
            errorCB
        );
    }

    public static void PurchaseWorker(
        int islandNumber,
        double price,
        double fullPrice,
        Action<UserResources, List<CompletedIsland>, Treasures, Analytics, DivisionPromoted> purchaseCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "PurchaseWorker",
            Document(d => d.Int("IslandId", islandNumber).Double("Price", price).Double("FullPrice", fullPrice)),
            answer =>
                purchaseCB(
                    Wallet(answer),
                    Records(answer, "CompletedIsland", CompletedIsland.FromJson),
                    Record(answer, "Treasures", Treasures.FromJson),
                    Record(answer, "Analytics", WireContext.Default.Analytics),
                    Record(answer, "DivisionPromoted", DivisionPromoted.FromJson)
                ),
            errorCB
        );

    public static void GuessSecret(int buildindId, Action<ActiveIsland> activeIslandCB, Action<string>? errorCB) =>
        Plugin.SendJsonTODB(
            "GuessSecret",
            Document(d => d.Int("buildingId", buildindId)),
            answer => activeIslandCB(Record(answer, "ActiveIsland", ActiveIsland.FromJson)),
            errorCB
        );

    public static void CompleteActiveIsland(int islandId, Action<Analytics> responseCB, Action<string>? errorCB) =>
        Plugin.SendRequest(
            "CompleteActiveIsland",
            islandId,
            answer => responseCB(Record(answer, "Analytics", WireContext.Default.Analytics)),
            errorCB
        );

    public static void UpdateCompletedIsland(CompletedIsland island, Action<string>? errorCB = null) =>
        Plugin.SendJsonTODB(
            "SetUserJsonData",
            Document(d =>
                d.Object("CompletedIsland." + island.Id.ToString(CultureInfo.InvariantCulture), island.ToGSData())
            ),
            Ignore,
            errorCB
        );

    public static void UpdateWorkersBank(long amount, Action<string>? errorCB = null) =>
        Plugin.SendNumToDB("UpdateWorkersBank", "Amount", amount, Ignore, errorCB);

    public static void GetWorkersBank(
        Action<List<CompletedIsland>, double, WorkersBank> workersBankCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendRequest(
            "GetWorkersBank",
            answer =>
                workersBankCB(
                    Records(answer, "CompletedIsland", CompletedIsland.FromJson),
                    ServerTime(answer),
                    Record(answer, "WorkersBank", WorkersBank.FromJson)
                ),
            errorCB
        );

    /// <summary>Repairs every damaged building; no coins are taken, the wallet changes by <paramref name="resources"/>.</summary>
    public static void RepairBuildings(
        double moneySpent,
        UserResources resources,
        Action<ActiveIsland, UserResources, Treasures> repairBuildingsCB
    ) =>
        Plugin.SendJsonTODB(
            "RepairBuildings",
            Document(d => d.Double("MoneySpent", moneySpent).Object(WalletMember, resources.ToGSRequestData())),
            answer =>
                repairBuildingsCB(
                    Record(answer, "ActiveIsland", ActiveIsland.FromJson),
                    Wallet(answer),
                    Record(answer, "Treasures", Treasures.FromJson)
                ),
            null
        );
}
