using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Pending;
using IslandUtils = Spindrift.Game.Islands.Looks.IslandUtils;

namespace Spindrift.Game.Islands;

public partial class IslandsController
{
    /// <summary>Repairs a damaged base at half its level's price, rounded down; else offers the rest in gems.</summary>
    public void RepairBuilding(BuildingBase b, BuildPopUpItem? item)
    {
        var price = Model.RepairPrice(b);
        var wallet = InventoryManager.Instance;
        if (wallet.CanBuy(UserResourcesKey.Cash, price))
        {
            ExecuteRepairBuilding(price, price, 0, b, item);
            return;
        }
        var coins = wallet.GetResource(UserResourcesKey.Cash);
        ContextualOfferHUD.Open(
            price - Math.Floor(coins),
            UserResourcesKey.Cash,
            gems => ExecuteRepairBuilding(coins, price, gems, b, item),
            () => { }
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
        ShopController.CheckIfWillWinChests(fullPrice);
        IslandUtils.SetBuildingSpriteAfterRepair(b);
        SoundManager.PlaySoundEffect("Build_Build");
        BuildingUpgradeAnimation(b, item);
        InventoryManager.Instance.UpdateLocalResource(UserResourcesKey.Cash, -price);
        UserDB.PurchaseIslandBuilding(
            b.Island!.IslandNumber,
            b.BuildingType,
            price,
            fullPrice,
            (resources, record) =>
            {
                if (record is not null)
                    TakeProtectionTimes(record);
                if (resources is not null)
                    ReplaceWallet(resources);
                CheckBuildingProgression(b);
                CheckIfHaveEnoughFunds();
            }
        );
    }

    /// <summary>
    /// The repair-all power-up: every damaged base is repaired at once and the total counts toward chests; paid in
    /// gems or with a card, which is used up only when no gems were paid. Like a single repair, it may finish the
    /// island, so the completion check runs after it.
    /// </summary>
    public void RepairAllBuildings(int gemsPrice)
    {
        var wallet = InventoryManager.Instance;
        var hasCard = wallet.GetResource(UserResourcesKey.CRepairAllBuildings) >= 1;
        if (!hasCard && gemsPrice <= 0)
            return;
        SoundManager.PlaySoundEffect("Build_Build");
        var repaired = Model.PlayerIsland.BuildingBases.Where(b => b.IsDamaged && b.IsBuilt).ToList();
        var total = repaired.Sum(Model.RepairPrice);
        foreach (var b in repaired)
            b.IsDamaged = false;
        ShopController.CheckIfWillWinChests(total);
        var cards = gemsPrice <= 0 ? -1 : 0;
        UserDB.RepairBuildings(
            total,
            new Dictionary<UserResourcesKey, double> { [UserResourcesKey.CRepairAllBuildings] = cards },
            (record, resources) =>
            {
                if (resources is not null)
                    ReplaceWallet(resources);
                else
                    wallet.UpdateLocalResource(UserResourcesKey.CRepairAllBuildings, cards);
                foreach (var b in repaired)
                {
                    IslandUtils.SetBuildingSpriteAfterRepair(b);
                    Construction.PlayBuilderAnimation(b);
                    b.DisableTargetButton();
                }
                CheckPlayerIslandProgression();
                CheckIfHaveEnoughFunds();
            }
        );
    }
}
