using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Motion;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// The bar at the top: coins, gems and stars, the row of shields and the shop buttons. Coins and gems count up (or
/// down) from the number shown to the new amount, one count per counter at a time. Amounts are kept whole and
/// exact to 2^53, so a fortune past two billion shows as it is.
/// </summary>
public sealed class UpperHUDHandler : MVCElement
{
    public const int ShieldCap = 4;
    public const string ShieldFilled = "icons/shield";
    public const string ShieldEmpty = "ui/shield-slot";
    private static readonly Color Beyond = new(128, 128, 128, 128);

    private Routine? _goldRoutine;
    private Routine? _gemRoutine;

    public required Label money { get; init; }

    public required Label gems { get; init; }

    public required Label stars { get; init; }

    public required IReadOnlyList<Image> shieldsImage { get; init; }

    /// <summary>The plate the shields sit on; it goes and comes back with them, or it would stand bare.</summary>
    public Node? shieldsPlate { get; init; }

    public required IReadOnlyList<Button> shopButtons { get; init; }

    public required Node starEndPosition { get; init; }

    public UIMovementAnimator? attackSelectionPanel { get; init; }

    public required IHudWallet Wallet { get; init; }

    /// <summary>The scene's effects manager, for the shield row's effects.</summary>
    public FXManager? Effects { get; set; }

    public int showingShields { get; private set; }

    /// <summary>Raised after every coin refresh: the islands check what the player can afford.</summary>
    public event Action? FundsChanged;

    /// <summary>Raised when the spin counter beside the bar should refresh.</summary>
    public event Action? SpinsChanged;

    /// <summary>The two shop buttons' actions, wired by the shop.</summary>
    public event Action? OpenShopGold;

    public event Action? OpenShopGems;

    protected override void Awake()
    {
        if (shopButtons.Count > 0)
            shopButtons[0].Clicked += () => OpenShopGold?.Invoke();
        if (shopButtons.Count > 1)
            shopButtons[1].Clicked += () => OpenShopGems?.Invoke();
    }

    public void UpdateMainTexts()
    {
        UpdateGold(0);
        UpdateSpins();
        UpdateStars(0);
        UpdateShield(false);
        UpdateGems(0);
    }

    public void UpdateGold(double cashAmount) =>
        Read(
            HudResource.Coins,
            cash =>
            {
                Count(money, ref _goldRoutine, cashAmount, cash);
                FundsChanged?.Invoke();
            }
        );

    /// <summary>The same after <paramref name="delay"/> seconds; at once when the bar is off.</summary>
    public void UpdateGold(double cashValue, float delay)
    {
        if (IsActiveAndEnabled)
            Invoke(() => UpdateGold(cashValue), delay);
        else
            UpdateGold(cashValue);
    }

    public void UpdateGems(double gemsAmount) =>
        Read(HudResource.Gems, value => Count(gems, ref _gemRoutine, gemsAmount, value));

    public void UpdateStars(int value)
    {
        if (value > 0)
            stars.Text = value.ToString(CultureInfo.InvariantCulture);
        else
            Read(HudResource.Stars, exp => stars.Text = Math.Truncate(exp).ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateSpins() => SpinsChanged?.Invoke();

    public void UpdateShield(bool isLosing) =>
        Read(HudResource.Shields, shields => UpdateShields((int)Math.Truncate(shields), 0, isLosing));

    public void UpdateShields(int amount, float delay, bool isLosing)
    {
        showingShields = Math.Min(amount, ShieldCap);
        for (var i = 0; i < shieldsImage.Count; i++)
        {
            var icon = shieldsImage[i];
            if (i >= ShieldCap)
            {
                icon.Color = Beyond;
                continue;
            }
            icon.Color = Color.White;
            if (i < showingShields)
            {
                if (delay > 0 && IsActiveAndEnabled)
                    Invoke(() => SetShieldFilledSprite(icon), delay);
                else
                    SetShieldFilledSprite(icon);
            }
            else
            {
                icon.PictureKey = ShieldEmpty;
            }
        }
        if (isLosing)
            Effects?.PlayFXOnScene("LoseShield" + (showingShields + 1).ToString(CultureInfo.InvariantCulture));
    }

    public bool ShowNextShield()
    {
        if (showingShields >= ShieldCap)
        {
            Effects?.PlayFX("ShieldFull");
            return false;
        }
        SetShieldFilledSprite(shieldsImage[showingShields]);
        showingShields++;
        Effects?.PlayFXOnScene("GainShield" + showingShields.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    public static void SetShieldFilledSprite(Image image) => image.PictureKey = ShieldFilled;

    public void EnableShieldImages()
    {
        shieldsPlate?.SetActive(true);
        for (var i = 0; i < shieldsImage.Count; i++)
        {
            shieldsImage[i].Node.SetActive(true);
            shieldsImage[i].Color = i < ShieldCap ? Color.White : Beyond;
        }
    }

    public void DisableShieldImages()
    {
        foreach (var icon in shieldsImage)
            icon.Node.SetActive(false);
        shieldsPlate?.SetActive(false);
    }

    public void MoveAttackHUD() => attackSelectionPanel?.StartUIMovement();

    public void SetShopButtonsActive(bool active)
    {
        foreach (var button in shopButtons)
            button.Interactable = active;
    }

    public void SetupFakeValues(long cashValue, long gemsValue, long starsValue)
    {
        ShowAmount(money, cashValue);
        ShowAmount(gems, gemsValue);
        ShowAmount(stars, starsValue);
    }

    /// <summary>
    /// Counts the text from <paramref name="initial"/> to <paramref name="end"/>: a rise of at least a frame's worth
    /// per frame takes 2.5 s, a fall 0.5 s; the number reaches the end after a second of steps and holds it.
    /// </summary>
    public IEnumerable<Wait> ValueIncreaser(Label text, double initial, double end)
    {
        if (end - initial == 0)
            yield break;
        var dt = Math.Max(Host.Clock.Delta, 1e-4);
        var limit = 0.5 + 2 * Math.Clamp((end - initial) * dt, 0, 1);
        for (var timer = 0.0; timer < limit; timer += dt)
        {
            var v = initial + (end - initial) * Math.Clamp(timer + dt, 0, 1);
            ShowAmount(text, Math.Floor(v));
            yield return Wait.Frame;
        }
        ShowAmount(text, end);
    }

    /// <summary>Writes a counter as the language groups digits, again after a language switch.</summary>
    private static void ShowAmount(Label label, double value) =>
        label.ShowLocalized(() => NumberFormatter.ToFormattedString(value, false));

    private void Count(Label text, ref Routine? routine, double amount, double walletValue)
    {
        if (!IsActiveAndEnabled)
        {
            ShowAmount(text, walletValue);
            return;
        }
        double initial;
        try
        {
            initial = NumberFormatter.FromFormattedString(text.Text);
        }
        catch (FormatException)
        {
            initial = 0;
        }
        routine?.Stop();
        // A count never passes the wallet: a steal or a spend that came while an earlier count ran stays counted.
        var target = Math.Truncate(amount > 0 ? Math.Min(initial + amount, walletValue) : walletValue);
        routine = StartRoutine(ValueIncreaser(text, initial, target));
    }

    /// <summary>Reads the wallet; an answer that finds the bar gone is dropped.</summary>
    private void Read(HudResource resource, Action<double> answer) =>
        Wallet.Read(
            resource,
            value =>
            {
                if (IsDestroyed || Node.IsDestroyed)
                {
                    Host.Running.Log.Warn("hud", $"A {resource} answer came after the top bar was gone.");
                    return;
                }
                answer(value);
            }
        );
}
