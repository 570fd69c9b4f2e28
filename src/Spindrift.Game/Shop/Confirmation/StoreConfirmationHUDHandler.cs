using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Confirmation;

/// <summary>
/// The one popup that confirms a gems purchase and shows the granting of what was bought or won: a consume effect
/// and a purchase effect per item, the amounts flying out of the slots, the earn sound, and then it closes itself.
/// It opens once and closes once, so the flow gains one StoreConfirmation screen and loses it again.
/// </summary>
public sealed partial class StoreConfirmationHUDHandler : MVCElement
{
    public const float GrantDelay = 0.5f;
    public const float CloseAfter = 2.5f;
    private const float ConsumeStep = 0.5f;
    private const float EarnStep = 0.75f;
    private const float DimAfter = 0.1f;
    private const float FlySeconds = 2.5f;
    private const string ConsumeSound = "Treasure_ConsumeCard";

    private readonly List<ShopItem> _shown = [];
    private Action? _onClose;
    private ItemKind _kind;

    public required Popup Popup { get; init; }

    public required IReadOnlyList<ItemSlot> Slots { get; init; }

    public required Label Heading { get; init; }

    /// <summary>The ribbon: asking to confirm, or showing what was granted.</summary>
    public required Label Ribbon { get; init; }

    public required Node LowerPanel { get; init; }

    public required Label Price { get; init; }

    public required Node FullPrice { get; init; }

    public required Label FullPriceText { get; init; }

    public required Button ConfirmButton { get; init; }

    public required Node CloseButton { get; init; }

    /// <summary>Where the effects and flying amounts are spawned, above the slots.</summary>
    public required Node EffectPivot { get; init; }

    public required InventoryManager Wallet { get; init; }

    /// <summary>The back key's switch: blocked while paying and granting.</summary>
    public required Func<App.InteractionManager?> Touches { get; init; }

    /// <summary>Hides the shop's keeper while this shows, and shows it again on close.</summary>
    public event Action<bool>? KeeperShown;

    /// <summary>Raised as each item's granting starts, with its index; for tests and shots that catch it mid-grant.</summary>
    public event Action<int>? Granting;

    public bool IsOpen => Popup.IsOpen;

    /// <summary>The id shown: an item, a bundle or a reward pack.</summary>
    public string ShownId { get; private set; } = "";

    /// <summary>Confirmation of one gems-priced item; <paramref name="onConfirm"/> starts the purchase.</summary>
    public void ShowConfirmation(ShopItem item, Action onConfirm, Action? onClose)
    {
        Open(onClose, SetupItem(item));
        SetupPrice(item.Price);
        FullPrice.SetActive(false);
        Confirming(onConfirm);
    }

    /// <summary>Confirmation of a gems-priced bundle, with its crossed-out full price.</summary>
    public void ShowConfirmation(BundleItem bundle, Action onConfirm, Action? onClose)
    {
        Open(onClose, SetupBundle(bundle));
        SetupPrice(bundle.Price);
        FullPrice.SetActive(true);
        FullPriceText.Text = NumberFormatter.ToFormattedString(RoundedPrice(bundle.FullPrice), false);
        Confirming(onConfirm);
    }

    /// <summary>Opens on the granting of an item bought elsewhere, with no confirmation step.</summary>
    public void SetupToShowFX(ShopItem item, Action? onClose) => Granted(onClose, SetupItem(item), item.Type);

    public void SetupToShowFX(BundleItem bundle, Action? onClose) =>
        Granted(onClose, SetupBundle(bundle), ItemKind.BUNDLE);

    /// <summary>Opens on the granting of a reward pack won elsewhere: the daily reward, a league, a link.</summary>
    public void SetupToShowFX(RewardItem reward, Action? onClose) =>
        Granted(onClose, Setup(reward.Id, reward.Items, "store_reward_title"), ItemKind.REWARD);

    /// <summary>Plays the granting of what the open popup shows, after the buyer's purchase went through.</summary>
    public void ShowFX(ItemKind kind)
    {
        if (!Popup.IsOpen)
            return;
        _kind = kind;
        Paying();
        for (var i = 0; i < _shown.Count; i++)
        {
            var index = i;
            Invoke(() => Consume(index), index * ConsumeStep);
            Invoke(() => Earn(index), index * EarnStep);
            Invoke(() => Slots[index].Dim(true), index * EarnStep + DimAfter);
        }
        if (kind is not (ItemKind.BUNDLE or ItemKind.REWARD) && _shown is [var single])
            EarnSound(single.ValueResource);
        Invoke(Close, CloseAfter);
    }

    /// <summary>A purchase that did not go through: the popup closes as the player's own close would.</summary>
    public void Abandon() => Close();

    public void Close()
    {
        if (!Popup.IsOpen)
            return;
        StopAllRoutines();
        Popup.Close();
    }

    private void Open(Action? onClose, bool filled)
    {
        StopAllRoutines();
        _onClose = onClose;
        Popup.Open(Closed);
        KeeperShown?.Invoke(false);
        CloseButton.SetActive(true);
        LowerPanel.SetActive(true);
        SetBackKeyBlocked(false);
        if (!filled)
            Host.Log.Warn("shop", $"\"{ShownId}\" shows no items.");
    }

    private void Granted(Action? onClose, bool filled, ItemKind kind)
    {
        Open(onClose, filled);
        Ribbon.ShowKey("store_granted_title");
        Paying();
        Invoke(() => ShowFX(kind), GrantDelay);
    }

    private void Confirming(Action onConfirm)
    {
        Ribbon.ShowKey("store_confirm_title");
        ConfirmButton.Node.SetActive(true);
        ConfirmButton.Clicked -= _confirm;
        _confirm = () =>
        {
            Paying();
            onConfirm();
        };
        ConfirmButton.Clicked += _confirm;
    }

    private Action? _confirm;

    /// <summary>From the confirm tap on the popup waits for the buyer: no close button, no back key, no second tap.</summary>
    private void Paying()
    {
        CloseButton.SetActive(false);
        LowerPanel.SetActive(false);
        SetBackKeyBlocked(true);
    }

    private void Closed()
    {
        StopAllRoutines();
        SetBackKeyBlocked(false);
        KeeperShown?.Invoke(true);
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
    }

    private void SetBackKeyBlocked(bool blocked)
    {
        if (Touches() is { } touches)
            touches.BlockBackButton = blocked;
    }

    private void SetupPrice(double price) =>
        Wallet.GetResource(
            UserResourcesKey.Gems,
            gems =>
            {
                Price.Text = NumberFormatter.ToFormattedString(price, false);
                Price.Color = gems >= price ? Color.White : Interface.Kit.Palette.Coral.Base;
            }
        );

    /// <summary>Gem prices round to two decimals, halves to even, before they are grouped as whole numbers.</summary>
    public static double RoundedPrice(double price) => Math.Round(price, 2, MidpointRounding.ToEven);
}
