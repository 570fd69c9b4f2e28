using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Motion;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Islands;

/// <summary>
/// The bus controller of the player's island: construction, purchases, repairs, damage pushed by the server and the
/// effects of a building reaching the top. The raids share this class; the tutorial derives from it.
/// </summary>
public partial class IslandsController : InGamePlayNotifiable
{
    public const string IslandIsComplete = MVCNotifications.Island.islandIsComplete;

    public const string PetPanic = "Panic";

    /// <summary>Canvas units in one unit of the scene's world (the screen is about 104 of them high).</summary>
    private const float WorldUnit = 1280f / 104;

    /// <summary>The hit's jolt in world units, a base's and the island's, and its seconds.</summary>
    private const float BaseHitShake = 1;
    private const float IslandHitShake = 0.25f;
    private const float HitShakeSeconds = 0.5f;

    public required IslandsModel Model { get; init; }

    public required ConstructionHUDHandler Construction { get; init; }

    /// <summary>Reads the island tables; by default from the server's configuration document.</summary>
    public Func<IslandTables>? Tables { get; init; }

    /// <summary>Once loading ends: the analytics learn the levels of the player's buildings.</summary>
    public override void MVCStart() => PurchaseReports.BuildingProperties(Model.PlayerIsland);

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.startAction1:
                LoadTables();
                break;
            case MVCNotifications.startAction2 when app.gameStatus >= (int)GameStatus.GAMEPLAY_DEFAULT:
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
                DefendDamage(data is [bool buildingProtection, ..] && buildingProtection);
                break;
            case IslandIsComplete when data is [Island island]:
                island.IsCompleted = true;
                break;
            case MVCNotifications.endAction2:
                Destroy();
                break;
            case MVCNotifications.Buildings.tryToUpgradeBuilding:
            case MVCNotifications.Buildings.buildingMaxLevelReached:
            case IslandIsComplete:
                WrongPayload(action, data);
                break;
            default:
                OnRaidNotification(action, target, data);
                break;
        }
    }

    /// <summary>The raids' actions (attack, steal, their targets and hits), handled in the raids' part of this class.</summary>
    partial void OnRaidNotification(string action, Node? target, object[] data);

    private void LoadTables()
    {
        var tables = Tables?.Invoke() ?? (app.serverJsonManager is { } config ? IslandTables.Read(config) : null);
        if (tables is null)
        {
            Host.Log.Error("islands", "No configuration document to read the island tables from.");
            return;
        }
        Model.Prices = tables.Prices;
        Model.IslandChestReward = tables.ChestRewards;
        Model.TotalIslands = tables.TotalIslands;
    }

    protected static InventoryManager Wallet => InventoryManager.Running;

    private static void Play(string sound) => SoundManager.Running.PlaySoundEffect(sound);

    /// <summary>Whether some building of the player's island can be bought or repaired with the coins at hand.</summary>
    public void CheckIfHaveEnoughFunds() =>
        Wallet.GetResource(
            UserResourcesKey.Cash,
            coins =>
            {
                if (IsDestroyed)
                    return;
                var island = Model.PlayerIsland;
                Model.AffordableBuildings = island.BuildingBases.Count(b =>
                    Model.Prices.NextCost(
                        island.IslandNumber,
                        island.GetIndexOfBuildingBase(b),
                        b.CurrentActiveBuildingNumber,
                        b.IsDamaged
                    )
                        is { } cost
                    && cost <= coins
                );
                Model.CanAffordBuilding = Model.AffordableBuildings > 0;
                Node.Scene?.FindComponent<MainOptionsHUDHandler>(includeInactive: true)
                    ?.TryToShowGenericNotificationIcon();
            }
        );

    /// <summary>Fetches the player's island and wallet again; the repair buttons are refreshed once the copy ends.</summary>
    public void UpdatePlayerIsland(Action<string>? errorCB = null) => FetchIsland(errorCB, then: null);

    private void FetchIsland(Action<string>? errorCB, Action? then) =>
        UserDB.GetPlayerIsland((resources, record) => ApplyFetchedIsland(resources, record, then), errorCB);

    internal void ApplyFetchedIsland(UserResources? resources, ActiveIsland record, Action? then = null)
    {
        if (resources is not null)
            Wallet.UpdateAllLocalResources(resources, updateUI: true);
        Model.Secret = [.. record.Secret];
        var island = Model.PlayerIsland;
        IslandUtils.CopyIsland(
            island,
            island.OwnerId,
            island.Shields,
            record,
            () =>
            {
                RefreshRepairButtons();
                PurchaseReports.BuildingProperties(island);
                then?.Invoke();
            }
        );
    }

    private void RefreshRepairButtons()
    {
        if (Construction.IsEnabled || Construction.BuildPopUp.IsOpen)
            Construction.UpdateRepairButtons();
    }

    /// <summary>
    /// An attack was blocked: the island and wallet are fetched again, and the top bar redraws its shields, losing
    /// one on screen only when a shield took the hit rather than a building's own protection.
    /// </summary>
    private void DefendDamage(bool buildingProtection)
    {
        FetchIsland(null, () => TopBar?.UpdateShield(isLosing: !buildingProtection));
        PetPanics();
    }

    private UpperHUDHandler? TopBar => Node.Scene?.FindComponent<UpperHUDHandler>(includeInactive: true);

    /// <summary>A building was hit: the island is fetched again, and a player watching it is offered the repair-all.</summary>
    private void TakeDamage()
    {
        FetchIsland(null, then: CheckPowerUp);
        Play("Attack_PlayerAttacked");
        Construction.PlayAttacked();
        PetPanics();
    }

    /// <summary>A cannon ball's landing: each built base jolts on its own, and the island under them a little.</summary>
    public void AddShakeToIsland(Island island)
    {
        foreach (var b in island.BuildingBases.Where(b => b.IsBuilt))
            _ = new Shaker(b.Node, BaseHitShake * WorldUnit, HitShakeSeconds);
        _ = new Shaker(island.Node, IslandHitShake * WorldUnit, HitShakeSeconds);
    }

    /// <summary>The deck's pet takes fright at an attack on the player's own island, blocked or not.</summary>
    private void PetPanics() => Raids?.Deck?.pet.SetPetAnimation(PetPanic, 0, "");
}
