using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Shop.Purchases;

namespace Spindrift.Game.Islands;

public partial class IslandsController
{
    /// <summary>Repairs a damaged base at half its level's price, rounded down; else offers the rest in gems.</summary>
    public void RepairBuilding(BuildingBase b, BuildPopUpItem? item)
    {
        var price = Model.RepairPrice(b);
        PayInCoinsOrGems(
            price,
            (coins, gems) => ExecuteRepairBuilding(coins, price, gems, b, item),
            offerClosed: () =>
            {
                if (Construction.BuildPopUp.IsOpen)
                    Touches?.DisableGestures();
            },
            // The repair mission counts a repair paid in coins only.
            paidInCoins: () => QuestEvents.EventProgress("RepairAction", "Any", "Any", 1)
        );
    }

    public void ExecuteRepairBuilding(
        double price,
        double fullPrice,
        int gemsPrice,
        BuildingBase b,
        BuildPopUpItem? item
    )
    {
        Raids?.PowerUps.DeactivateButton();
        ShopController.CheckIfWillWinChests(fullPrice);
        IslandUtils.SetBuildingSpriteAfterRepair(b);
        Play("Build_Build");
        BuildingUpgradeAnimation(b, item);
        SendPurchase(
            b,
            new PurchaseReports.Spend(
                Repair: true,
                b.BuildingType,
                b.CurrentActiveBuildingNumber,
                price,
                fullPrice,
                gemsPrice
            )
        );
    }

    /// <summary>
    /// The repair-all power-up: every damaged base is repaired at once and the total counts toward chests; paid in
    /// gems or with a card, which is used up only when no gems were paid. Like a single repair, it may finish the
    /// island, so the completion check runs after it. Touches stay off until the builders have shown the repairs.
    /// </summary>
    public void RepairAllBuildings(int gemsPrice)
    {
        Raids?.PowerUps.DeactivateButton();
        Wallet.GetResource(
            UserResourcesKey.CRepairAllBuildings,
            cards =>
            {
                Raids?.PowerUps.Use(UserResourcesKey.CRepairAllBuildings, cards >= 1 || gemsPrice > 0);
                if (cards < 1 && gemsPrice <= 0)
                {
                    CheckPowerUp();
                    return;
                }
                Touches?.DisableAllTouches();
                Play("Build_Build");
                var repaired = Model.PlayerIsland.BuildingBases.Where(b => b.IsDamaged && b.IsBuilt).ToList();
                var total = repaired.Sum(Model.RepairPrice);
                foreach (var b in repaired)
                    b.IsDamaged = false;
                var chests = ShopController.CheckIfWillWinChests(total);
                var used = new UserResources { [UserResourcesKey.CRepairAllBuildings] = gemsPrice <= 0 ? -1 : 0 };
                UserDB.RepairBuildings(
                    total,
                    used,
                    (record, resources, treasures) => AfterRepairAll(repaired, chests, record, resources, treasures)
                );
            }
        );
    }

    /// <summary>Seconds between the server's answer to a repair-all and the builders showing it on the island.</summary>
    private const float RepairAllShowDelay = 3.5f;

    private InteractionManager? Touches => Node.Scene?.FindComponent<InteractionManager>(includeInactive: true);

    private void AfterRepairAll(
        List<BuildingBase> repaired,
        int chests,
        ActiveIsland record,
        UserResources resources,
        Treasures treasures
    )
    {
        if (IsDestroyed)
            return;
        CheckPowerUp();
        Collection.Keys.TreasuresModel.instance?.LoadModel(treasures, updateCache: true);
        TakeProtectionTimes(record);
        Wallet.UpdateAllLocalResources(resources, updateUI: true);
        Construction.ShowRepairAllText();
        var complete = CheckPlayerIslandProgression();
        CheckIfHaveEnoughFunds();
        PurchaseReports.BuildingProperties(Model.PlayerIsland);
        Invoke(
            () =>
            {
                foreach (var b in repaired)
                {
                    IslandUtils.SetBuildingSpriteAfterRepair(b);
                    Construction.PlayBuilderAnimation(b);
                    b.DisableTargetButton();
                }
                if (chests <= 0)
                {
                    Touches?.EnableAllTouches();
                    // With no chest to hand on to it, the island mended whole starts its completion here.
                    if (complete)
                        Invoke(StartIslandCompleteSequence, CompletionDelay);
                }
                else
                    ShowFindChestFX(PickChestBases(repaired, chests));
            },
            RepairAllShowDelay
        );
    }

    /// <summary>As many distinct repaired bases as chests were won (all of them when fewer), each equally likely.</summary>
    private List<BuildingBase> PickChestBases(List<BuildingBase> repaired, int chests)
    {
        var picked = new List<BuildingBase>();
        while (picked.Count < Math.Min(repaired.Count, chests))
        {
            var b = repaired[Host.Random.Next(repaired.Count)];
            if (!picked.Contains(b))
                picked.Add(b);
        }
        return picked;
    }

    /// <summary>The building screen's repair-all button follows whether a building of the player's is damaged.</summary>
    private void CheckPowerUp() => Raids?.Navigation?.CheckPowerUp();
}
