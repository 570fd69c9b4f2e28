using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Shop.Offers;
using Wallet = Spindrift.Game.Data.Wallet.InventoryManager;

namespace Spindrift.Game.Wheel.PowerUps;

/// <summary>
/// The one button of the power shot, the easy steal and the repair of all buildings: it spends one owned, or with
/// none owned shows the gem price and opens the offer to pay in gems.
/// </summary>
public sealed class PowerUpHud : MVCElement
{
    /// <summary>Over a screen's island, clear of the top bar: the construction screen's place.</summary>
    private static readonly Vector3 TopAt = new(250, 430, 0);

    /// <summary>The deck's bottom right corner, mirroring the bet button and clear of the deck's cannon.</summary>
    public static readonly Vector3 BottomAt = new(272, -536, 0);
    private const float PopSeconds = 0.32f;

    public required Button button { get; init; }

    /// <summary>The round button the kind's icon sits on; both grey out when the button can do nothing.</summary>
    public required Image backing { get; init; }

    public required Image powerUpImage { get; init; }

    /// <summary>Where the power-up's picture sits, for what points or flies at it.</summary>
    public Node ImagePosition => powerUpImage.Node;

    public required Node amountGroup { get; init; }

    public required Label amountText { get; init; }

    public required Node gemsPriceGroup { get; init; }

    public required Label gemsPriceText { get; init; }

    /// <summary>Runs the kind's effect; the gems just paid, or 0 to spend one owned.</summary>
    public required Action<UserResourcesKey, int> spend { get; init; }

    /// <summary>The gem price of one use, from the configuration's "IAI" entries.</summary>
    public required Func<UserResourcesKey, int> gemsPrice { get; init; }

    private Action? _click;

    /// <summary>Counts set-ups and dismissals: a wallet answer for an older one is dropped.</summary>
    private int _version;

    public bool showing { get; private set; }

    public UserResourcesKey Shown { get; private set; }

    protected override void Awake() => button.Clicked += () => _click?.Invoke();

    public void Show(UserResourcesKey key, bool available, bool top) =>
        SetupButton(
            key,
            available,
            () =>
            {
                if (showing)
                    return;
                showing = true;
                InternShow(top);
            }
        );

    public void ForceShow(UserResourcesKey key, bool available, bool top) =>
        SetupButton(
            key,
            available,
            () =>
            {
                showing = true;
                InternShow(top);
            }
        );

    /// <summary>After a spend: the new count, and a little pop.</summary>
    public void Use(UserResourcesKey key, bool available) =>
        SetupButton(
            key,
            available,
            () => Node.ScaleTo(new Vector3(1.12f), PopSeconds / 2).SetLoops(2, LoopType.PingPong)
        );

    public void Dismiss()
    {
        _version++;
        if (!showing)
            return;
        showing = false;
        Node.ScaleTo(Vector3.Zero, PopSeconds).SetEase(Ease.InBack).OnComplete(() => Node.SetActive(false));
    }

    public void DeactivateButton() => button.Interactable = false;

    public void SetupButton(UserResourcesKey key, bool available, Action? onSetupButton)
    {
        Shown = key;
        var version = ++_version;
        var price = gemsPrice(key);
        powerUpImage.PictureKey = PictureOf(key);
        void Apply(double owned)
        {
            if (version != _version)
                return;
            var count = (int)owned;
            amountText.Text = count.ToString(CultureInfo.InvariantCulture);
            // With none owned and no price to pay, there is nothing the button could do.
            var usable = available && (count > 0 || price > 0);
            button.Interactable = usable;
            powerUpImage.Grey = !usable;
            backing.Grey = !usable;
            amountGroup.SetActive(usable && count > 0);
            gemsPriceGroup.SetActive(usable && count <= 0);
            gemsPriceText.Text = price.ToString(CultureInfo.InvariantCulture);
            _click =
                !usable ? null
                : count > 0 ? () => Spend(key, 0)
                : () => OfferGems(key, available, price);
            onSetupButton?.Invoke();
        }
        if (Wallet.instance is { } wallet)
            wallet.GetResource(key, Apply);
        else
            Apply(0);
    }

    public static string PictureOf(UserResourcesKey key) =>
        key switch
        {
            UserResourcesKey.CPowerShot => "raids/power-shot",
            UserResourcesKey.CEasySteal => "raids/spyglass",
            _ => "icons/hammer",
        };

    private void Spend(UserResourcesKey key, int gems)
    {
        button.Interactable = false;
        spend(key, gems);
    }

    private void OfferGems(UserResourcesKey key, bool available, int price)
    {
        if (app.hudManager?.parts.Find<ContextualOfferHUD>() is not { } offer)
        {
            SetupButton(key, available, null);
            return;
        }
        offer.OnPopupClosedEvent += () => SetupButton(key, available, null);
        offer.Open(price, key, new DisposableAction<int>(Node, gems => Spend(key, gems)));
    }

    private void InternShow(bool top)
    {
        Node.SetActive(true);
        Node.Position = top ? TopAt : BottomAt;
        Node.Scale = new Vector3(0.7f);
        Node.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }
}
