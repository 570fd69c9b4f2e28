using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Pending;

/// <summary>
/// The server events of the islands, until the player data facade lands: each answers at once with no records, so
/// the local change stands and nothing is stored.
/// </summary>
public static class UserDB
{
    public static void PurchaseIslandBuilding(
        int islandNumber,
        BuildingType buildingId,
        double price,
        double fullPrice,
        Action<IReadOnlyDictionary<UserResourcesKey, double>?, IslandRecord?> answer
    ) => answer(null, null);

    public static void RepairBuildings(
        double moneySpent,
        IReadOnlyDictionary<UserResourcesKey, double> resources,
        Action<IslandRecord?, IReadOnlyDictionary<UserResourcesKey, double>?> answer
    ) => answer(null, null);

    public static void GetPlayerIsland(Action<IReadOnlyDictionary<UserResourcesKey, double>?, IslandRecord?> answer) =>
        answer(null, null);

    public static void UpdateGameplayStatus(int status) { }
}
