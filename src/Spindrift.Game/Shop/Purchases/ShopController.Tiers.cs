using Spindrift.Game.Shop.Catalogue;

namespace Spindrift.Game.Shop.Purchases;

public sealed partial class ShopController
{
    /// <summary>
    /// The tier item a pack sells now, from the purchase record (tier 0 without an entry); null, with a warning,
    /// for a pack without items or a stored tier outside its list.
    /// </summary>
    public void GetCurrentTierItem(string id, Action<string?> indexCB)
    {
        if (TieredItem.Load(id) is not { } pack)
        {
            indexCB(null);
            return;
        }
        GetUserPurchases(purchases =>
        {
            var index = purchases.ItemsPurchased.TryGetValue(id, out var entry) ? entry.CurrentIndex : 0;
            if (index < 0 || index >= pack.Items.Count)
            {
                Host.Log.Warn("shop", $"Tiered pack \"{id}\" has no tier {index}; nothing is sold.");
                indexCB(null);
                return;
            }
            indexCB(pack.Items[index]);
        });
    }

    /// <summary>
    /// The record to store once the current tier was bought: each tier is bought as many times as its amount, then
    /// the next is offered; the last tier stays. The count is the purchases made at the offered tier.
    /// </summary>
    public void MoveIndex(string id, Action<ItemPurchased?> tierItemPurchasedCB)
    {
        if (TieredItem.Load(id) is not { Items.Count: > 0 } pack)
        {
            tierItemPurchasedCB(null);
            return;
        }
        GetUserPurchases(purchases =>
        {
            purchases.ItemsPurchased.TryGetValue(id, out var entry);
            var index = Math.Clamp(entry?.CurrentIndex ?? 0, 0, pack.Items.Count - 1);
            var bought = (entry?.AmountPurchased ?? 0) + 1;
            var needed = index < pack.Amount.Count ? Math.Max(1, pack.Amount[index]) : 1;
            if (bought >= needed && index < pack.Items.Count - 1)
            {
                index++;
                bought = 0;
            }
            tierItemPurchasedCB(
                new ItemPurchased
                {
                    CurrentIndex = index,
                    AmountPurchased = bought,
                    PurchaseValue = ShopData.LoadItem(pack.Items[index])?.Price ?? 0,
                }
            );
        });
    }

    /// <summary>
    /// Buys the current tier of a pack with the pack's kind, then stores the tier to offer next; a failed buy leaves
    /// the progress as it was. The buyer plays the granting, as a bundle cell does.
    /// </summary>
    public void BuyTier(string packId, Action<bool> purchasedCB)
    {
        if (TieredItem.Load(packId) is not { } pack)
        {
            purchasedCB(false);
            return;
        }
        GetCurrentTierItem(
            packId,
            tier =>
            {
                if (tier is null)
                {
                    purchasedCB(false);
                    return;
                }
                BuyProduct(
                    pack.Type,
                    tier,
                    bought =>
                    {
                        if (!bought)
                        {
                            purchasedCB(false);
                            return;
                        }
                        MoveIndex(
                            packId,
                            next =>
                            {
                                if (next is not null)
                                    RecordPurchase(packId, next);
                                purchasedCB(true);
                            }
                        );
                    }
                );
            }
        );
    }
}
