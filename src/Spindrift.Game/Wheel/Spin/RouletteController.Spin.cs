using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Results;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Game.Wheel.Spin;

public sealed partial class RouletteController
{
    private const float MoreSpinsCheckDelay = 7;
    private const float RaidButtonResetDelay = 2;
    private const float SpinsBackShowDelay = 0.75f;
    private const float SpinsBackCountDelay = 1;
    private const float SpinsWonCheckDelay = 4;

    private int _spinsGained;
    private int _maxShields;
    private bool _outOfSpinsSent;

    public int spinsGained => _spinsGained;

    public void ToggleSpinMultiplier() =>
        model.currentMultiplier = BetRules.Next(model.currentMultiplier, model.maxMultiplier);

    /// <summary>
    /// Charges a turn locally and starts the wheel, or refuses: with no spins left the offer opens, and a wheel
    /// whose chances leave nothing to pick is refused before anything is charged.
    /// </summary>
    public void RouletteSpinAction()
    {
        this.Input()?.DisableTouchesButButtons();
        var spins = (int)server.Cached(ResourceNames.Spins);
        UpdateSpinsValue(spins);
        if (spins <= 0)
        {
            view.ResetSpinButton();
            view.RefuseOutOfSpins();
            SendOutOfSpins(() => this.Input()?.EnableAllTouches());
            RescheduleReminder();
            return;
        }
        if (!roulette.CanPick)
        {
            Host.Log.Warn("wheel", "The wheel's chances leave no slice to pick; the spin is refused.");
            this.Input()?.EnableAllTouches();
            view.ResetSpinButton();
            return;
        }
        LowerBetToSpins(spins);
        SubtractSpins();
        roulette.SpinWithRandomTargetSlice();
        cues.Effect("SpinWheel");
        cues.Sound("Play_WheelStartLoop");
        cues.Sound("Play_WheelLoop");
        RescheduleReminder();
    }

    /// <summary>A bet the spins cannot pay drops to what they can, never to 4, and the bet display shows the step.</summary>
    private void LowerBetToSpins(int spins)
    {
        var bet = model.currentMultiplier;
        var affordable = BetRules.Affordable(bet, spins);
        if (affordable == bet)
            return;
        model.currentMultiplier = affordable;
        deckView.SetMultiplierAnimation(0, DeckView.Clip("press_x{0} to x{1}", bet, affordable), false);
    }

    public void SubtractSpins()
    {
        UpdateSpinsValue(model.spinsLeft - model.currentMultiplier);
        view.DrawCount();
    }

    /// <summary>The server step while the wheel turns: one event per slice, and the permission to land on its answer.</summary>
    public void RouletteWaitForDB(SliceComponent slice)
    {
        var bet = model.currentMultiplier;
        var name = slice.GetSliceName();
        ReportTurn(name, bet);
        if (SliceNames.IsGold(name))
        {
            var amount = (long)slice.GetSliceIntValue() * bet;
            server.IncrementWithSpin(
                ResourceNames.Cash,
                amount,
                bet,
                answer =>
                {
                    ReportCoins(amount);
                    ShowServerCount(answer);
                    Granted(answer);
                }
            );
        }
        else if (name == SliceNames.MoreSpins)
        {
            var amount = (long)_spinsGained * bet;
            server.IncrementWithSpin(
                ResourceNames.Spins,
                amount,
                bet,
                answer =>
                {
                    LogEarn(ResourceNames.Spins, amount);
                    TakeWheelType(answer);
                    Invoke(() => CheckSpinsStatus(showFX: true), MoreSpinsCheckDelay);
                    DecelerateRoulette();
                }
            );
        }
        else if (name == SliceNames.Shield)
            GrantShields(bet);
        else if (name is SliceNames.Attack or SliceNames.Steal)
            PrepareRaid(name == SliceNames.Attack, bet);
        else
            DecelerateRoulette();
        LogSpend(name, bet);
    }

    public void DecelerateRoulette() => roulette.canDecelerate = true;

    private void Granted(WheelAnswer answer)
    {
        TakeWheelType(answer);
        CheckSpinsStatus(showFX: true);
        DecelerateRoulette();
    }

    /// <summary>
    /// The counter takes the count of the turn's own answer: an earlier answer (a refill sent before the turn) may
    /// have drawn a count the turn's charge was not in yet.
    /// </summary>
    private void ShowServerCount(WheelAnswer answer)
    {
        UpdateSpinsValue((int)answer.Resource(ResourceNames.Spins));
        view.DrawCount();
    }

    private void GrantShields(int bet)
    {
        var grant = ShieldGrant.For(bet, (int)server.Cached(ResourceNames.Shields), _maxShields);
        lastShieldGrant = grant;
        ReportShields(bet, grant.Granted);
        if (grant.IsSent)
            server.IncrementWithSpin(ResourceNames.Shields, grant.Granted, grant.Granted, answer => Granted(answer));
        else
            DecelerateRoulette();
        RescheduleReminder();
    }

    private void PrepareRaid(bool attack, int bet)
    {
        var status = app.gameStatus;
        var code =
            status >= BetRules.DefaultPlay
                ? BetRules.RaidCode(attack ? BetRules.AttackBase : BetRules.StealBase, bet)
                : status;
        server.SpendSpinsForRaid(
            bet,
            code,
            answer =>
            {
                ShowServerCount(answer);
                app.gameStatus = code;
                void Ready()
                {
                    CheckSpinsStatus(showFX: true);
                    DecelerateRoulette();
                    Invoke(view.ResetSpinButton, RaidButtonResetDelay);
                }
                if (attack)
                    raidIslands.GenerateIslandToAttack(code, Ready);
                else
                    raidIslands.GenerateIslandsToSteal(code, Ready);
            }
        );
    }

    /// <summary>What the landed slice shows; the wheel is re-armed by the presentation's end, whatever the slice.</summary>
    public void RouletteResultNotification(SliceComponent slice)
    {
        _delayAnimation = 1;
        cues.Effect("SliceLandFX");
        var bet = model.currentMultiplier;
        var name = slice.GetSliceName();
        switch (name)
        {
            case var gold when SliceNames.IsGold(gold):
                if (bet > 1)
                    view.ShowMultiplierAnimation(slice);
                else
                    _delayAnimation = 0;
                view.ResultFeedback(
                    RouletteView.FeedbackReferences.CashResultTiers,
                    slice.GetSliceIntValue() * bet,
                    _delayAnimation
                );
                break;
            case SliceNames.Shield:
                app.InGamePlayNotify(MVCNotifications.Roulette.ShieldResult, slice.Node, []);
                cues.Effect("EarnShield");
                cues.Sound("Play_WinShield");
                PlayIconAnimation("shield", slice, view.PlayShieldEndEffect);
                break;
            case SliceNames.Attack:
                app.InGamePlayNotify(MVCNotifications.Roulette.AttackResult, slice.Node, []);
                PlayIconAnimation("attack", slice, null);
                cues.Effect("EarnAttack");
                cues.Sound("Play_WinAttack");
                break;
            case SliceNames.Steal:
                app.InGamePlayNotify(MVCNotifications.Roulette.StealResult, slice.Node, []);
                PlayIconAnimation("steal", slice, null);
                cues.Effect("EarnSteal");
                cues.Sound("Steal_Win");
                break;
            case SliceNames.MoreSpins:
                app.InGamePlayNotify(MVCNotifications.Roulette.MoreSpinsResult, slice.Node, []);
                cues.Sound("Play_WinSpins");
                var amount = _spinsGained * bet;
                view.FillSpins(amount);
                view.ResultFeedback(RouletteView.FeedbackReferences.SpinsResultTiers, amount, 1);
                Invoke(AfterSpinsWon, SpinsWonCheckDelay);
                break;
            default:
                this.Input()?.EnableAllTouches();
                view.EnableRouletteSpin();
                break;
        }
    }

    /// <summary>Touches come back after an extra-spins win unless auto-spin has already turned the wheel again.</summary>
    private void AfterSpinsWon()
    {
        if (roulette.isSpinning)
            return;
        this.Input()?.EnableAllTouches();
        CheckOutOfSpins(null, 0);
    }

    public void PlayIconAnimation(string name, SliceComponent? slice, Action? onComplete) =>
        view.PlaySpinIconAnimation(name, slice, onComplete);

    /// <summary>With no spins left, the offer opens after <paramref name="delay"/>; otherwise the step runs at once.</summary>
    public void CheckOutOfSpins(Action? onClose, float delay)
    {
        if (server.Cached(ResourceNames.Spins) > 0)
        {
            onClose?.Invoke();
            return;
        }
        view.ResetSpinButton();
        Invoke(() => SendOutOfSpins(onClose ?? (() => { })), delay);
    }

    /// <summary>Opens the out-of-spins offer, once for each time the spins run out.</summary>
    public void OutOfSpins(Action? onClose)
    {
        if (app.gameStatus < BetRules.DefaultPlay)
            return;
        view.ResetSpinButton();
        // The offer is the shop's; without the shop plugged in the spin simply stays refused.
        if (app.hudManager?.screens is { } screens && screens.Has(FlowScreen.OutOfSpins))
            screens.Open(FlowScreen.OutOfSpins, onClose);
        else
            onClose?.Invoke();
        RescheduleReminder();
    }

    /// <summary>
    /// The spins a shield result handed back fly out of the wheel; the counter then shows the server's count, which
    /// already holds them, since the server charged only the shields it granted.
    /// </summary>
    public void GiveSpinsBack(int spins)
    {
        Invoke(() => view.ShowEarnSpinsFromRoulette(spins), SpinsBackShowDelay);
        Invoke(
            () =>
            {
                UpdateSpinsValue((int)server.Cached(ResourceNames.Spins));
                view.DrawCount();
            },
            SpinsBackCountDelay
        );
    }

    /// <summary>A player's own press may open the offer again; auto-spin's repeats may not.</summary>
    public void AllowOutOfSpinsOffer() => _outOfSpinsSent = false;

    /// <summary>A repeat is not sent, but its step still runs: the spin's touch block waits on it.</summary>
    private void SendOutOfSpins(Action onClose)
    {
        if (_outOfSpinsSent)
        {
            onClose();
            return;
        }
        _outOfSpinsSent = true;
        app.InGamePlayNotify(MVCNotifications.Roulette.OutOfSpins, null, [onClose]);
    }

    private void TakeWheelType(WheelAnswer answer)
    {
        if (answer.RouletteType is null || !Enum.TryParse<RouletteType>(answer.RouletteType, out var type))
            return;
        rouletteType = type;
        if (app.gameStatus >= BetRules.DefaultPlay)
            model.FillRouletteSliceChances(type);
    }

    /// <summary>A raid under way when the game closed starts again, at the bet it was started with.</summary>
    private void ResumeRaid()
    {
        var code = app.gameStatus;
        if (code <= BetRules.DefaultPlay)
            return;
        var attack = code is >= BetRules.AttackBase and < BetRules.AttackBase + 1000;
        var steal = code is >= BetRules.StealBase and < BetRules.StealBase + 1000;
        if (!attack && !steal)
            return;
        this.Input()?.DisableAllTouches();
        void Ready()
        {
            // As after a spin that lands on a raid: the raid screens' buttons take presses, nothing else does.
            this.Input()?.DisableTouchesButButtons();
            model.currentMultiplier = BetRules.FromRaidCode(code, model.currentMultiplier);
            app.InGamePlayNotify(
                attack ? MVCNotifications.Roulette.AttackResult : MVCNotifications.Roulette.StealResult
            );
        }
        if (attack)
            raidIslands.GenerateIslandToAttack(code, Ready);
        else
            raidIslands.GenerateIslandsToSteal(code, Ready);
    }
}
