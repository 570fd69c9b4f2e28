using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Islands.Animations;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Shop.Offers;
using Spindrift.Game.Shop.Purchases;
using Spindrift.Game.Social;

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
        PayInCoinsOrGems(
            price,
            (coins, gems) => ExecuteUpgradeBuilding(coins, price, gems, b, item),
            // The build popup stays open under the offer, and it keeps the swipes off.
            offerClosed: () => Touches?.DisableGestures()
        );
    }

    /// <summary>
    /// Runs <paramref name="execute"/> with the coins to take and the gems paid: the whole price in coins when the
    /// cached wallet holds them, else every coin at hand and the gems that the offer charges for the rest.
    /// </summary>
    private void PayInCoinsOrGems(
        double price,
        Action<double, int> execute,
        Action offerClosed,
        Action? paidInCoins = null
    ) =>
        Wallet.GetResource(
            UserResourcesKey.Cash,
            coins =>
            {
                if (IsDestroyed)
                    return;
                if (coins >= price)
                {
                    execute(price, 0);
                    paidInCoins?.Invoke();
                }
                else if (app.hudManager?.parts.Find<ContextualOfferHUD>() is { } offer)
                {
                    offer.OnPopupClosedEvent += offerClosed;
                    offer.Open(
                        price - Math.Floor(coins),
                        UserResourcesKey.Cash,
                        new DisposableAction<int>(Node, gems => execute(coins, gems))
                    );
                }
                else
                    offerClosed();
            }
        );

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
        var built = RaiseBuilding(b, item);
        SendPurchase(
            b,
            new PurchaseReports.Spend(
                Repair: false,
                built.BuildingType,
                built.CurrentBuildingNumber,
                price,
                fullPrice,
                gemsPrice
            )
        );
    }

    /// <summary>The builders at work, then the base one level up, the old building shrinking and the new one growing.</summary>
    protected Building RaiseBuilding(BuildingBase b, BuildPopUpItem? item)
    {
        BuildingUpgradeAnimation(b, item);
        Play("Build_Build");
        if (b.CurrentActiveBuilding is { } old)
            old.Node.With(new ScaleDownBuilding());
        b.Raise();
        var built = b.CurrentActiveBuilding!;
        built.Node.With(new ScaleUpBuilding());
        b.UpdateCurrentSprite();
        return built;
    }

    /// <summary>An upgrade or a repair takes its coins from the local wallet at once and tells the server.</summary>
    private void SendPurchase(BuildingBase b, PurchaseReports.Spend spend)
    {
        Wallet.UpdateLocalResource(UserResourcesKey.Cash, -spend.Price, updateUI: true);
        UserDB.PurchaseIslandBuilding(
            b.Island!.IslandNumber,
            (int)spend.Type,
            spend.Price,
            spend.FullPrice,
            (resources, treasures, record, promoted) => AfterPurchase(b, spend, resources, treasures, record, promoted),
            null
        );
    }

    /// <summary>
    /// The server's answer to a purchase or a repair: the missions and the spend reports, its protection times
    /// and wallet; then a new building's star, a league promotion the stars won, and once it is closed the
    /// building's progression, so that an island's completion never starts under it; and the badge.
    /// </summary>
    private void AfterPurchase(
        BuildingBase b,
        PurchaseReports.Spend spend,
        UserResources resources,
        Treasures treasures,
        ActiveIsland record,
        DivisionPromoted promoted
    )
    {
        if (IsDestroyed)
            return;
        // The estimate of coins spent keeps the purchases still under way; a chest is won from it.
        Collection.Keys.TreasuresModel.instance?.LoadModel(treasures, updateCache: false);
        if (!spend.Repair)
            PurchaseReports.Built(spend.Type, spend.Price);
        ReportSpend(spend, resources);
        TakeProtectionTimes(record);
        // After an upgrade the star counter moves when the new star lands in it, not before.
        Wallet.UpdateAllLocalResources(resources, updateUI: spend.Repair);
        if (spend.Repair)
            PurchaseReports.Repaired(spend.Price);
        else if (b.CurrentActiveBuilding is { } built)
            SpawnStar(built.Node);
        PurchaseReports.BuildingProperties(Model.PlayerIsland);
        new LeaderboardManager().AfterStarsRose(
            promoted,
            () =>
            {
                if (!IsDestroyed)
                    CheckBuildingProgression(b);
            }
        );
        CheckIfHaveEnoughFunds();
        if (spend.Repair)
            CheckPowerUp();
    }

    /// <summary>
    /// The gems spent on the island's buildings, for the server's counters; it counts the coins itself with the
    /// purchase, so they are not sent again. Its answer carries the totals the reports need.
    /// </summary>
    private static void ReportSpend(PurchaseReports.Spend spend, UserResources answerWallet) =>
        UserDB.SetAnalytics(
            [],
            [new("SpentBuildingsGemsOnIsland", spend.Gems)],
            analytics =>
            {
                UserModel.Running.Analytics = analytics;
                var wallet = Wallet.Resources ?? answerWallet;
                PurchaseReports.Spent(spend, answerWallet, wallet, analytics);
            },
            null
        );

    /// <summary>Every base takes its protection end from the record's entry for its building type.</summary>
    protected void TakeProtectionTimes(ActiveIsland record)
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

    /// <summary>A star pops from the new building, drops with a bounce and flies to the star counter.</summary>
    public void SpawnStar(Node building)
    {
        var star = new Node("EarnedStar") { Position = StarSpawn, Scale = new Vector3(StarStartScale) }.With(
            new Engine.Ui.Image("icons/star") { HitTarget = false }
        );
        star.GetComponent<Engine.Ui.Image>()!.NativeSize();
        building.Parent!.Add(star);
        if (TopBar is { } hud)
        {
            // Drawn over the top bar, so that it lands on the counter rather than under it.
            star.SetParent(hud.Node, keepWorldPose: true);
            star.With(new StarIdleMovementBehavior { Hud = hud });
        }
        else
        {
            star.MoveTo(star.Position + new Vector3(0, 900, 0), 0.9f).SetDelay(0.4f).SetEase(Ease.InQuad);
            star.Destroy(1.4f);
        }
        // Grows from a third of its size, whatever scale it took on its way into the top bar.
        star.ScaleTo(star.Scale.X * StarScale / StarStartScale, 0.32f).SetEase(Ease.OutBack);
        Play("Build_SpawnStar");
        app.Notify(MVCNotifications.EarnedStar, null, []);
    }

    /// <summary>Where a new building's star appears, over its middle, in the base's units.</summary>
    private static readonly Vector3 StarSpawn = new(0, 120, 0);

    private const float StarStartScale = 0.3f;
    private const float StarScale = 0.8f;
}
