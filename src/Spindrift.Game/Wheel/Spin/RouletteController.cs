using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Odds;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Game.Wheel.Results;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// The spin loop on the bus: takes a spin request, checks and charges the spins, starts the wheel, turns the picked
/// slice into one server event, lets the wheel land on the answer, then announces the result. It also keeps the
/// bet, the hourly refill and the wheel's upgrades.
/// </summary>
public sealed partial class RouletteController : InGamePlayNotifiable
{
    private const float StartupAfterRaid = 1;

    private float _delayAnimation;

    public required RouletteModel model { get; init; }

    public required RouletteView view { get; init; }

    public required DeckView deckView { get; init; }

    public required IWheelServer server { get; init; }

    public required WheelCues cues { get; init; }

    public required Func<WheelSettings> settings { get; init; }

    public required ScreenNavigationHandler navigation { get; init; }

    public required IRaidIslands raidIslands { get; set; }

    /// <summary>The player's wheel type, from the last answer that named one.</summary>
    public RouletteType rouletteType { get; set; } = RouletteType.Default;

    public Roulette roulette => model.rouletteReference;

    /// <summary>The shields of the last shield result: granted, handed back, and the row before.</summary>
    public ShieldGrant lastShieldGrant { get; private set; }

    public override void MVCStart() => ResumeRaid();

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.startAction1:
                ReadSettings();
                break;
            case MVCNotifications.startAction2:
                roulette.InitiateRoulette();
                view.SetRouletteSpritePerWorld(null);
                model.FillRouletteData(rouletteType);
                view.SetUpSpinCounterSlider();
                view.GetCashKing();
                CheckSpinsStatus(showFX: false);
                break;
            case MVCNotifications.Island.GoToNextIsland:
                view.SetRouletteSpritePerWorld(null);
                break;
            case MVCNotifications.Roulette.Spin:
                RouletteSpinAction();
                break;
            case MVCNotifications.Roulette.Toggle:
                ToggleSpinMultiplier();
                break;
            case MVCNotifications.Roulette.RouletteWaitingResponse when data is [SliceComponent picked, ..]:
                RouletteWaitForDB(picked);
                break;
            case MVCNotifications.Roulette.RouletteStopped when target?.GetComponent<SliceComponent>() is { } slice:
                RouletteResultNotification(slice);
                break;
            case MVCNotifications.Roulette.OutOfSpins:
                OutOfSpins(data is [Action onClose, ..] ? onClose : null);
                break;
            case MVCNotifications.Roulette.SpinsFill:
                CheckSpinsStatus(showFX: true);
                break;
            case MVCNotifications.Roulette.sendSpinsToServer when data is [int spins, bool showFX, ..]:
                SendSpinsToServer(spins, showFX);
                break;
            case MVCNotifications.Roulette.EnableRouletteButton when CanEnableRoulette():
                EnableRouletteButton(0.5f);
                break;
            case MVCNotifications.Roulette.DisableRouletteButton:
            case MVCNotifications.AttackIsland.startAttackProcess:
                DisableRouletteButton();
                break;
            case MVCNotifications.AttackIsland.BackFromAttack:
                navigation.currentBottomGameScreen = BottomGameScreens.Roulette;
                BackFromRaid(3);
                break;
            case MVCNotifications.StealIsland.BackFromSteal:
                BackFromRaid(5);
                break;
            case MVCNotifications.Roulette.RouletteWaitingResponse:
            case MVCNotifications.Roulette.RouletteStopped:
            case MVCNotifications.Roulette.sendSpinsToServer:
                WrongPayload(action, data);
                break;
        }
    }

    public bool CanEnableRoulette() => navigation.currentBottomGameScreen == BottomGameScreens.Roulette;

    /// <summary>
    /// The spin button takes presses again after <paramref name="delay"/>; meanwhile the count is refreshed and the
    /// bet shown is one the spins left can pay, or, with none left, the button is reset.
    /// </summary>
    public void EnableRouletteButton(float delay)
    {
        var spins = (int)server.Cached(ResourceNames.Spins);
        UpdateSpinsValue(spins);
        if (spins <= 0)
        {
            view.ResetSpinButton();
            RescheduleReminder();
        }
        else
            LowerBetToSpins(spins);
        Invoke(() => view.spinButton.Interactable = true, delay);
    }

    public void DisableRouletteButton() => view.spinButton.Interactable = false;

    /// <summary>The local count and the wallet's shown count, without asking the server.</summary>
    public void UpdateSpinsValue(int spins)
    {
        model.spinsLeft = spins;
        if (spins > 0)
            _outOfSpinsSent = false;
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        timer = null;
    }

    private void ReadSettings()
    {
        var read = settings();
        model.tables = read.tables;
        view.cashTiers = read.cashTiers;
        view.spinsTiers = read.spinsTiers;
        _spinsGained = read.spinsGained;
        _maxShields = read.maxShields;
    }

    private void BackFromRaid(float checkDelay)
    {
        view.EnableRouletteSpin();
        Invoke(() => CheckOutOfSpins(AfterRaid, 0), checkDelay);
    }

    /// <summary>
    /// Start-up steps still waiting (those of a start that resumed a raid) run now, and the wheel comes back on the
    /// flow's stack (a resumed raid has no screen under it); with no spins left, once the offer closes.
    /// </summary>
    private void AfterRaid()
    {
        if (app.NeedStartup())
            Invoke(app.StartStartupQueue, StartupAfterRaid);
        // A spin begun since the raid ended owns the touches: the wheel's screen gives them all back when announced.
        if (!CanEnableRoulette() || roulette.isSpinning)
            return;
        FlowManager.WheelBack();
    }
}
