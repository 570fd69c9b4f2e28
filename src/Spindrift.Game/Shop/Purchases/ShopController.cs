using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.TestStore;

namespace Spindrift.Game.Shop.Purchases;

/// <summary>
/// The one place that turns a catalogue entry into a change of the wallet: it works out an item's contents as one
/// signed resource set, has the store take payment for a store pack, sends the set in one event, applies what a
/// purchase does to other features (steal immunity, pet missions, the special wheel), and calls the buyer back,
/// false whenever nothing was bought. It also keeps the cached promotions and purchase record.
/// </summary>
public sealed partial class ShopController : MVCElement
{
    private const int PlayingStatus = 20000;

    /// <summary>The store purchases that the attribution counts one by one.</summary>
    private const int CountedPurchases = 5;

    private List<Promotion>? _promotions;
    private List<Action<List<Promotion>>>? _promotionsWaiting;

    public required InventoryManager Wallet { get; init; }

    public required UserModel User { get; init; }

    public required TestStoreSheet Store { get; init; }

    /// <summary>Reloads the wheel's chances for a wheel type, once the player is past the tutorial.</summary>
    public required Action<RouletteType> RefillWheel { get; init; }

    /// <summary>Refreshes the top bar's counters from the wallet.</summary>
    public required Action RefreshCounters { get; init; }

    /// <summary>Raised true while a store purchase is being granted, false when it is done.</summary>
    public event Action<bool>? Granting;

    /// <summary>
    /// Grants one item of <paramref name="itemKind"/>: <paramref name="purchasedCB"/> gets true once the wallet's answer
    /// is in, and false, at once, when nothing is bought (a refused payment, an unknown id, a resource, an empty pack).
    /// </summary>
    public void BuyProduct(ItemKind itemKind, string itemId, Action<bool> purchasedCB)
    {
        ShopAnalytics.Log("OpenPurchase_" + itemId);
        switch (itemKind)
        {
            case ItemKind.IAP:
                BuyStoreItem(itemId, purchasedCB);
                break;
            case ItemKind.IAI:
                BuyGameItem(itemId, purchasedCB);
                break;
            case ItemKind.BUNDLE:
                BuyBundle(itemId, purchasedCB);
                break;
            case ItemKind.REWARD:
                GrantReward(itemId, purchasedCB);
                break;
            default:
                purchasedCB(false);
                break;
        }
    }

    public void CountUpGemsCoins() => RefreshCounters();

    private void BuyStoreItem(string itemId, Action<bool> purchasedCB)
    {
        if (ShopData.LoadItem(itemId) is not { Type: ItemKind.IAP } item)
        {
            Abandon(itemId, purchasedCB);
            return;
        }
        Store.Pay(
            itemId,
            paid =>
            {
                if (!paid)
                {
                    purchasedCB(false);
                    return;
                }
                Granting?.Invoke(true);
                CountStorePurchase(itemId, item.Value);
                AddResource(
                    itemId,
                    GetResources(item),
                    () =>
                    {
                        Granting?.Invoke(false);
                        purchasedCB(true);
                    }
                );
            }
        );
    }

    private void BuyGameItem(string itemId, Action<bool> purchasedCB)
    {
        if (ShopData.LoadItem(itemId) is not { Type: ItemKind.IAI } item)
        {
            Abandon(itemId, purchasedCB);
            return;
        }
        Wallet.GetResources(wallet =>
        {
            ShopAnalytics.Log("SuccessPurchase_" + itemId, ShopAnalytics.WalletParameters(wallet));
            ShopAnalytics.Log(
                "Resource_Spend",
                ShopAnalytics.SpendParameters(
                    User.Analytics.PurchasesTotal,
                    wallet[UserResourcesKey.Shields],
                    item.PriceResource.ToString(),
                    item.Price,
                    itemId,
                    item.ValueResource.ToString(),
                    ShopAnalytics.Number(item.Value)
                )
            );
        });
        AddResource(itemId, GetResources(item), () => purchasedCB(true));
    }

    private void BuyBundle(string bundleId, Action<bool> purchasedCB)
    {
        if (BundleItem.Load(bundleId) is not { } bundle || Resolve(bundle) is not { } items)
        {
            Abandon(bundleId, purchasedCB);
            return;
        }
        switch (bundle.Kind)
        {
            case ItemKind.IAI:
                Wallet.GetResource(
                    UserResourcesKey.Shields,
                    shields =>
                        ShopAnalytics.Log(
                            "Resource_Spend",
                            ShopAnalytics.SpendParameters(
                                User.Analytics.PurchasesTotal,
                                shields,
                                nameof(UserResourcesKey.Gems),
                                bundle.Price,
                                bundleId,
                                string.Join("_", items.Select(i => i.ValueResource)),
                                string.Join("_", items.Select(i => ShopAnalytics.Number(i.Value)))
                            )
                        )
                );
                AddResource(bundleId, GetResources(bundle, items), () => purchasedCB(true));
                break;
            case ItemKind.IAP:
                Store.Pay(
                    bundleId,
                    paid =>
                    {
                        if (!paid)
                        {
                            purchasedCB(false);
                            return;
                        }
                        Granting?.Invoke(true);
                        AddResource(
                            bundleId,
                            GetResources(bundle, items),
                            () =>
                            {
                                Granting?.Invoke(false);
                                purchasedCB(true);
                            }
                        );
                        CountStorePurchase(bundleId, null);
                    }
                );
                break;
            default:
                Abandon(bundleId, purchasedCB);
                break;
        }
    }

    private void GrantReward(string rewardId, Action<bool> purchasedCB)
    {
        var contents = new UserResources();
        if (RewardItem.Load(rewardId) is { } reward)
        {
            foreach (var id in reward.Items)
            {
                if (ShopData.LoadItem(id) is { } item)
                    Sum(contents, item.ValueResource, item.Value);
                else
                    Host.Log.Warn("shop", $"Reward \"{rewardId}\" names \"{id}\", which is no item; it is skipped.");
            }
        }
        if (contents.Count == 0)
        {
            purchasedCB(false);
            return;
        }
        AddResource(rewardId, contents, () => purchasedCB(true));
    }

    /// <summary>A buy that cannot go on: nothing is sent, and the buyer hears so at once.</summary>
    private void Abandon(string id, Action<bool> purchasedCB)
    {
        Host.Log.Warn("shop", $"\"{id}\" is not in the catalogue as asked; nothing is bought.");
        purchasedCB(false);
    }

    /// <summary>Every item of the bundle, or null with the first unknown one logged.</summary>
    private List<ShopItem>? Resolve(BundleItem bundle)
    {
        var items = new List<ShopItem>();
        foreach (var id in bundle.Items)
        {
            if (ShopData.LoadItem(id) is not { } item)
            {
                Host.Log.Warn("shop", $"Bundle \"{bundle.Id}\" names \"{id}\", which is no item.");
                return null;
            }
            items.Add(item);
        }
        return items;
    }

    /// <summary>Repeated resources of one pack add up, so that a pack is always one set.</summary>
    internal static void Sum(UserResources contents, UserResourcesKey key, double amount) =>
        contents[key] = contents[key] + amount;
}
