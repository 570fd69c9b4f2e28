using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Store;
using Spindrift.Game.Social;

namespace Spindrift.Game.OutOfSpins;

/// <summary>
/// The offer that opens when the player spins with no spins left: a row of the shop's cells for the items that
/// "OutOfSpinsShopItems" lists, a way into the shop, and a social block: a guest is asked to link a Gull account,
/// a Gull player to invite friends with the friend code. A purchase that brings spins closes it, and the opener's
/// callback runs once, at the close. The cells are made at the first opening and kept for the run.
/// </summary>
public sealed class OutOfSpinsContextualHUD : MVCElement
{
    public const string ItemsKey = "OutOfSpinsShopItems";
    public const string InviteKey = "outOfSpins_invite";
    public const string CopiedKey = "social_codeCopied";

    public required Popup Popup { get; init; }

    /// <summary>Where the cells go, one under the other.</summary>
    public required Node Slots { get; init; }

    public required int SlotCount { get; init; }

    /// <summary>Makes the cell of an item; its confirmation's and its out-of-gems panel's close run the callback.</summary>
    public required Func<ShopItem, Action, ShopItemHUD> MakeCell { get; init; }

    public required InventoryManager Wallet { get; init; }

    public required SocialManager Social { get; init; }

    /// <summary>Opens the shop on the tab that sells spins.</summary>
    public required Action OpenShop { get; init; }

    /// <summary>Whether the game can link an account at all.</summary>
    public required Func<bool> CanLink { get; init; }

    /// <summary>Links the guest to a Gull account; the callback runs when the linking popup closes.</summary>
    public required Action<Action> LinkAccount { get; init; }

    /// <summary>The block shown to a player not signed in with Gull.</summary>
    public required Node m_facebookJoin { get; init; }

    /// <summary>The block shown to a player signed in with Gull.</summary>
    public required Node m_friendInvites { get; init; }

    public required Label InviteWords { get; init; }

    private List<ShopItem>? m_itemsData;

    public IReadOnlyList<ShopItem> Items => m_itemsData ?? [];

    public bool IsOpen => Popup.IsOpen;

    public void Open(Action? onClose)
    {
        FillOnce();
        Popup.Open(onClose);
        ShowSocialBlock();
    }

    public void Close() => Popup.Close();

    public void GoToShopButton()
    {
        Close();
        OpenShop();
    }

    /// <summary>The join block's button: the linking popup opens over the offer, whose end closes the offer too.</summary>
    public void FacebookLogin() => LinkAccount(Close);

    public void CopyFriendCode()
    {
        Social.CopyFriendCode();
        InviteWords.ShowKey(CopiedKey);
    }

    /// <summary>Neither block shows until the sign-in check answers.</summary>
    private void ShowSocialBlock()
    {
        m_facebookJoin.SetActive(false);
        m_friendInvites.SetActive(false);
        InviteWords.ShowKey(InviteKey);
        FacebookPlugin.Instance.CheckLogin(
            () => m_friendInvites.SetActive(IsOpen),
            _ => m_facebookJoin.SetActive(IsOpen && CanLink())
        );
    }

    /// <summary>
    /// After a cell's confirmation, or the shop that its out-of-gems panel opened: with spins again the offer has
    /// done its work; without, it stays, and the game under it still takes no touches (the offer's block holds).
    /// </summary>
    private void OnCloseStorePopup() =>
        Wallet.GetResource(
            UserResourcesKey.Spins,
            spins =>
            {
                if (IsOpen && spins > 0)
                    Close();
            }
        );

    private void FillOnce()
    {
        if (m_itemsData is not null)
            return;
        m_itemsData = [];
        var ids =
            app.serverJsonManager is { } config && config.HasField(ItemsKey) ? config.GetStringList(ItemsKey) : [];
        foreach (var id in ids.OfType<string>().Take(SlotCount))
        {
            if (ShopData.LoadItem(id) is not { } item)
            {
                Host.Log.Warn(
                    "shop",
                    $"\"{ItemsKey}\" names \"{id}\", which the catalogue has not; its slot stays empty."
                );
                continue;
            }
            var cell = MakeCell(item, OnCloseStorePopup);
            Slots.Add(cell.Node);
            m_itemsData.Add(item);
        }
        OutOfSpinsScreens.Stack(Slots);
    }
}
