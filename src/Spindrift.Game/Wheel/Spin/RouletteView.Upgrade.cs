using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Wheel.Spin;

public sealed partial class RouletteView
{
    private const float UpgradeTurnAt = 1.5f;

    /// <summary>Seconds from the wheel's arrival at the slice to its new pay, and to the gain's caption.</summary>
    private const float UpgradeValuesAfter = 2.25f;
    private const float UpgradeGainAfter = 2.5f;

    /// <summary>The caption naming the upgrade's gain stays this long: time to read it.</summary>
    private const float UpgradeCaptionSeconds = 3;

    /// <summary>Canvas units above the slice's figure where the gain shows, and how far it then rises.</summary>
    private const float UpgradeGainLift = 44;
    private const float UpgradeGainRise = 40;

    private const string UpgradeDetailKey = "wheel_upgradeSlice";

    /// <summary>Seconds an offer waits before its button shows.</summary>
    private const float OfferDelay = 1.5f;

    private Action? _wheelUpgradeCB;

    // Counts offers and withdrawals: an offer's button shows only if nothing came after it.
    private int _offers;

    public required Button sliceUpgradeButton { get; init; }

    public required Label upgradeCount { get; init; }

    public required Node wheelLevelUpText { get; init; }

    public required Label upgradeGain { get; init; }

    /// <summary>Under the heading, what the upgrade gave: the slice's old and new pay.</summary>
    public required Label upgradeDetail { get; init; }

    public required Image upgradeSparkle { get; init; }

    /// <summary>The veil under the wheel that dims the rest of the screen while an upgrade shows.</summary>
    public required Node gameplayOverlay { get; init; }

    /// <summary>Whether the wheel screen is the current one, where an upgrade can be offered.</summary>
    public required Func<bool> onWheelScreen { get; init; }

    public bool hasUpgrade { get; private set; }

    /// <summary>
    /// From the upgrade's press until its presentation ends or the server refuses it. The presentation turns the
    /// wheel to the slice that grew, which would cut short a spin started meanwhile: that spin would never land, and
    /// its win would never reach the top bar.
    /// </summary>
    public bool isUpgrading { get; set; }

    public void UpdateSliceUpgradeButtonValue(Action? updateCB)
    {
        var cards = server.Cached(Server.ResourceNames.RouletteUpgrade);
        upgradeCount.Text = ((int)cards).ToString(System.Globalization.CultureInfo.InvariantCulture);
        hasUpgrade = onWheelScreen() && rouletteModel.CanUpgrade(cards);
        updateCB?.Invoke();
    }

    /// <summary>Offers the upgrade button, or passes on to the waiting callback.</summary>
    public void CheckIfUpgradable(bool isStartup, bool forceCheck, Action? upgradeCB)
    {
        if (upgradeCB is not null)
            _wheelUpgradeCB = upgradeCB;
        // Start-up steps still waiting come first; the start-up queue's own check is the one that may offer.
        var passed =
            !forceCheck && (app.gameStatus != BetRules.DefaultPlay || !onWheelScreen() || (app.HasQueue && !isStartup));
        if (!passed && hasUpgrade)
        {
            this.Input()?.DisableAllTouches();
            sliceUpgradeButton.Interactable = true;
            controller.navigation.rouletteHUDHandler.MakeWayForUpgrade();
            var offer = ++_offers;
            Invoke(
                () =>
                {
                    if (offer == _offers)
                        ToggleUpgradeButton(true);
                },
                OfferDelay
            );
            return;
        }
        var waiting = _wheelUpgradeCB;
        _wheelUpgradeCB = null;
        waiting?.Invoke();
        if (!passed)
            WithdrawUpgradeOffer();
    }

    /// <summary>Hides the upgrade button, and an offer still on its way stays away: it was made before this.</summary>
    public void WithdrawUpgradeOffer()
    {
        _offers++;
        ToggleUpgradeButton(false);
    }

    private void ToggleUpgradeButton(bool activate) =>
        controller.navigation.rouletteHUDHandler.ToggleUpgradeButton(activate);

    /// <summary>The upgrade shown: the wheel turns to the slice that grew, its gain rises, then all comes back.</summary>
    public void RouletteUpgrade(SliceComponent slice)
    {
        var gain = rouletteModel.GetGoldSliceUpgradeValue(SliceNames.GoldNumber(slice.GetSliceName()));
        this.Input()?.DisableAllTouches();
        gameplayOverlay.SetActive(true);
        controller.navigation.ClearForWheelUpgrade();
        deckView.ShowDeck(false);
        Invoke(() => roulette.GoToSlice(slice, () => InstantiateRouletteUpgradeFX(slice, gain)), UpgradeTurnAt);
    }

    /// <summary>
    /// From the wheel's arrival at the slice: the sparkle, the new pay, then the gain and its caption, which stay
    /// <see cref="UpgradeCaptionSeconds"/> however long the turn took.
    /// </summary>
    private void InstantiateRouletteUpgradeFX(SliceComponent slice, int gain)
    {
        var sparkle = upgradeSparkle.Node;
        sparkle.WorldPosition = slice.LabelNode.WorldPosition;
        sparkle.SetActive(true);
        sparkle.Scale = new Vector3(0.2f);
        sparkle.ScaleTo(new Vector3(1.4f), 0.6f).SetEase(Ease.OutBack);
        sparkle.TurnTo(180, 3).SetEase(Ease.InOutSine);
        Invoke(rouletteModel.FillRouletteSliceValue, UpgradeValuesAfter);
        Invoke(
            () =>
            {
                ShowUpgradeGain(slice, gain);
                Invoke(EndRouletteUpgrade, UpgradeCaptionSeconds);
            },
            UpgradeGainAfter
        );
    }

    private void ShowUpgradeGain(SliceComponent slice, int gain)
    {
        var node = upgradeGain.Node;
        upgradeGain.ShowLocalized(() => "+" + NumberFormatter.ToFormattedString(gain, false));
        node.WorldPosition = slice.LabelNode.WorldPosition;
        // It rises from just above the slice's figure, which takes its new value meanwhile and must stay readable.
        node.Position += new Vector3(0, UpgradeGainLift, 0);
        node.SetActive(true);
        node.Scale = new Vector3(0.6f);
        node.ScaleTo(Vector3.One, 0.32f).SetEase(Ease.OutBack);
        node.MoveTo(node.Position + new Vector3(0, UpgradeGainRise, 0), 2)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => node.SetActive(false));
        var paid = slice.GetSliceIntValue();
        upgradeDetail.ShowLocalized(() =>
            Localization.GetAndFormat(
                UpgradeDetailKey,
                NumberFormatter.ToFormattedString(paid - gain, true),
                NumberFormatter.ToFormattedString(paid, true)
            )
        );
        wheelLevelUpText.SetActive(true);
        wheelLevelUpText.Scale = new Vector3(0.7f);
        wheelLevelUpText.ScaleTo(Vector3.One, 0.32f).SetEase(Ease.OutBack);
        cues.Effect("RouletteUpgradeFX");
    }

    private void EndRouletteUpgrade()
    {
        wheelLevelUpText.SetActive(false);
        upgradeSparkle.Node.SetActive(false);
        SoundManager.Running.TransitionAudioSnapshots(Snapshots.GenericOverlay, 0, isSaving: false);
        Invoke(
            () =>
            {
                isUpgrading = false;
                gameplayOverlay.SetActive(false);
                controller.navigation.BackFromWheelUpgrade();
                deckView.ShowDeck(true);
                deckView.SetDeckToSpinIdle();
                this.Input()?.EnableAllTouches();
                UpdateSliceUpgradeButtonValue(() => CheckIfUpgradable(false, false, null));
            },
            0.25f
        );
    }
}
