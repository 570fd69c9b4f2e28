using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Animations;
using Spindrift.Game.Islands.Construction;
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
        Wallet?.GetResource(
            UserResourcesKey.Cash,
            coins =>
            {
                if (IsDestroyed)
                    return;
                if (coins >= price)
                    ExecuteUpgradeBuilding(price, price, 0, b, item);
                else
                    ContextualOfferHUD.Open(
                        price - Math.Floor(coins),
                        UserResourcesKey.Cash,
                        gems => ExecuteUpgradeBuilding(coins, price, gems, b, item),
                        () => { }
                    );
            }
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
        Play("Build_Build");
        if (b.CurrentActiveBuilding is { } old)
            old.Node.With(new ScaleDownBuilding());
        b.Raise();
        var built = b.CurrentActiveBuilding!;
        built.Node.With(new ScaleUpBuilding());
        b.UpdateCurrentSprite();
        Wallet?.UpdateLocalResource(UserResourcesKey.Cash, -price, updateUI: true);
        UserDB.PurchaseIslandBuilding(
            b.Island!.IslandNumber,
            (int)built.BuildingType,
            price,
            fullPrice,
            (resources, _, record, _) => AfterPurchase(b, resources, record, star: true),
            null
        );
    }

    /// <summary>The server's answer to a purchase or a repair: its protection times and wallet stand.</summary>
    private void AfterPurchase(BuildingBase b, UserResources resources, ActiveIsland record, bool star)
    {
        if (IsDestroyed)
            return;
        TakeProtectionTimes(record);
        Wallet?.UpdateAllLocalResources(resources, updateUI: true);
        if (star && b.CurrentActiveBuilding is { } built)
            SpawnStar(built.Node);
        CheckBuildingProgression(b);
        CheckIfHaveEnoughFunds();
    }

    /// <summary>Every base takes its protection end from the record's entry for its building type.</summary>
    private void TakeProtectionTimes(ActiveIsland record)
    {
        foreach (var b in Model.PlayerIsland.BuildingBases)
            if ((int)b.BuildingType < record.BuildingProtected.Count)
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
        Play("Build_SpawnStar");
        app.Notify(MVCNotifications.EarnedStar, null, []);
    }
}
