using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Islands.Animations;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Pending;

namespace Spindrift.Game.Islands;

public partial class IslandsController
{
    /// <summary>Repairs a damaged base, else builds or upgrades it. The item is null for a tap on the island itself.</summary>
    public void TryToUpgradeBuilding(BuildingBase b, BuildPopUpItem? item)
    {
        if (b.IsDamaged)
            RepairBuilding(b, item);
        else
            UpgradeBuilding(b, item);
    }

    /// <summary>Builds or raises a base when the coins cover the next level; else offers the rest in gems.</summary>
    public virtual void UpgradeBuilding(BuildingBase b, BuildPopUpItem? item)
    {
        if (Model.UpgradePrice(b) is not { } price)
            return;
        var wallet = InventoryManager.Instance;
        if (wallet.CanBuy(UserResourcesKey.Cash, price))
        {
            ExecuteUpgradeBuilding(price, price, 0, b, item);
            return;
        }
        var coins = wallet.GetResource(UserResourcesKey.Cash);
        ContextualOfferHUD.Open(
            price - Math.Floor(coins),
            UserResourcesKey.Cash,
            gems => ExecuteUpgradeBuilding(coins, price, gems, b, item),
            () => { }
        );
    }

    /// <summary>Changes the island at once, takes the coins from the local wallet and tells the server.</summary>
    public virtual void ExecuteUpgradeBuilding(
        double price,
        double fullPrice,
        int gemsPrice,
        BuildingBase b,
        BuildPopUpItem? item
    )
    {
        ShopController.CheckIfWillWinChests(fullPrice);
        BuildingUpgradeAnimation(b, item);
        SoundManager.PlaySoundEffect("Build_Build");
        if (b.CurrentActiveBuilding is { } old)
            old.Node.With(new ScaleDownBuilding());
        b.Raise();
        b.CurrentActiveBuilding!.Node.With(new ScaleUpBuilding());
        b.UpdateCurrentSprite();
        InventoryManager.Instance.UpdateLocalResource(UserResourcesKey.Cash, -price);
        var island = b.Island!;
        UserDB.PurchaseIslandBuilding(
            island.IslandNumber,
            b.CurrentActiveBuilding.BuildingType,
            price,
            fullPrice,
            (resources, record) => AfterPurchase(b, resources, record)
        );
    }

    private void AfterPurchase(
        BuildingBase b,
        IReadOnlyDictionary<UserResourcesKey, double>? resources,
        IslandRecord? record
    )
    {
        if (record is not null)
            TakeProtectionTimes(record);
        if (resources is not null)
            ReplaceWallet(resources);
        if (b.CurrentActiveBuilding is { } built)
            SpawnStar(built.Node);
        CheckBuildingProgression(b);
        CheckIfHaveEnoughFunds();
    }

    /// <summary>Every base takes its protection end from the record's entry for its building type.</summary>
    private void TakeProtectionTimes(IslandRecord record)
    {
        foreach (var b in Model.PlayerIsland.BuildingBases)
            b.BuildingProtected = record.BuildingProtected[(int)b.BuildingType];
    }

    /// <summary>The builders over the base; a purchase from the popup closes it.</summary>
    public void BuildingUpgradeAnimation(BuildingBase b, BuildPopUpItem? item)
    {
        if (item is not null)
            item.IsCurrentBuy = false;
        Construction.PlayBuilderAnimation(b);
        b.DisableTargetButton();
        if (item is not null)
            Construction.BuildPopUp.CloseOnBuyWindow();
    }

    /// <summary>A star pops from the new building and flies up to the counter.</summary>
    public void SpawnStar(Node building)
    {
        var star = new Node("EarnedStar") { Position = new Vector3(0, 120, 0), Scale = new Vector3(0.3f) }.With(
            new Engine.Ui.Image("icons/star") { HitTarget = false }
        );
        star.GetComponent<Engine.Ui.Image>()!.NativeSize();
        building.Parent!.Add(star);
        star.ScaleTo(0.8f, 0.32f).SetEase(Ease.OutBack);
        star.MoveTo(new Vector3(0, 900, 0), 0.9f).SetDelay(0.4f).SetEase(Ease.InQuad);
        star.Destroy(1.4f);
        SoundManager.PlaySoundEffect("Build_SpawnStar");
        app.Notify(MVCNotifications.EarnedStar, null, []);
    }
}
