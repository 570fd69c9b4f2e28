using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Pending;
using IslandUtils = Spindrift.Game.Islands.Looks.IslandUtils;

namespace Spindrift.Game.Islands;

/// <summary>
/// The bus controller of the player's island: construction, purchases, repairs, damage pushed by the server and the
/// effects of a building reaching the top. The raids share this class; the tutorial derives from it.
/// </summary>
public partial class IslandsController : InGamePlayNotifiable
{
    public const int TutorialOver = 20000;
    public const int IslandCompleteStatus = 23000;

    public required IslandsModel Model { get; init; }

    public required ConstructionHUDHandler Construction { get; init; }

    /// <summary>Reads the island tables from the configuration document.</summary>
    public required Func<IslandTables> Tables { get; init; }

    public override void MVCStart() { }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.startAction1:
                LoadTables();
                break;
            case MVCNotifications.startAction2 when app.gameStatus >= TutorialOver:
                CheckIfHaveEnoughFunds();
                break;
            case MVCNotifications.Buildings.tryToUpgradeBuilding when data is [BuildingBase b, ..]:
                TryToUpgradeBuilding(b, data.Length > 1 ? data[1] as BuildPopUpItem : null);
                break;
            case MVCNotifications.Buildings.buildingMaxLevelReached when data is [Island island, BuildingBase b]:
                BuildingCompleteAction(island, b);
                break;
            case MVCNotifications.AttackIsland.takeDamage:
                TakeDamage();
                break;
            case MVCNotifications.AttackIsland.defendDamage:
                UpdatePlayerIsland();
                break;
            case IslandIsComplete when data is [Island island]:
                island.IsCompleted = true;
                break;
            case MVCNotifications.endAction2:
                Destroy();
                break;
            default:
                _ = OnAttackNotification(action, data) || OnStealNotification(action, data);
                break;
        }
    }

    public const string IslandIsComplete = "island.is.complete";

    private void LoadTables()
    {
        var tables = Tables();
        Model.Prices = tables.Prices;
        Model.IslandChestReward = tables.ChestRewards;
        Model.TotalIslands = tables.TotalIslands;
    }

    /// <summary>Whether some building of the player's island can be bought or repaired with the coins at hand.</summary>
    public void CheckIfHaveEnoughFunds()
    {
        var coins = InventoryManager.Instance.GetResource(UserResourcesKey.Cash);
        var island = Model.PlayerIsland;
        Model.CanAffordBuilding = island.BuildingBases.Any(b =>
            Model.Prices.NextCost(
                island.IslandNumber,
                island.GetIndexOfBuildingBase(b),
                b.CurrentActiveBuildingNumber,
                b.IsDamaged
            )
                is { } cost
            && cost <= coins
        );
    }

    /// <summary>Fetches the player's island and wallet again; the repair buttons are refreshed once the copy ends.</summary>
    public void UpdatePlayerIsland() => UserDB.GetPlayerIsland(ApplyFetchedIsland);

    internal void ApplyFetchedIsland(IReadOnlyDictionary<UserResourcesKey, double>? resources, IslandRecord? record)
    {
        if (resources is not null)
            ReplaceWallet(resources);
        if (record is null)
        {
            RefreshRepairButtons();
            return;
        }
        Model.Secret = [.. record.Secret];
        var island = Model.PlayerIsland;
        IslandUtils.CopyIsland(island, island.OwnerId, island.Shields, record, RefreshRepairButtons);
    }

    private void RefreshRepairButtons()
    {
        if (Construction.IsEnabled || Construction.BuildPopUp.IsOpen)
            Construction.UpdateRepairButtons();
    }

    private void TakeDamage()
    {
        UpdatePlayerIsland();
        SoundManager.PlaySoundEffect("Attack_PlayerAttacked");
        Construction.IslandView.Shake(0.5f, new System.Numerics.Vector2(12, 6));
    }

    private static void ReplaceWallet(IReadOnlyDictionary<UserResourcesKey, double> resources)
    {
        foreach (var (key, amount) in resources)
            InventoryManager.Instance.SetResource(key, amount);
    }
}
