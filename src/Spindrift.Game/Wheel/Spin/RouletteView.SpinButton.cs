using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.Wheel.Spin;

public sealed partial class RouletteView
{
    private const float HoldStart = 0.3f;
    private const float HintDelay = 0.2f;
    private const float FlickDegrees = 16;

    private Routine? _holdingRoutine;

    public required Node pointer { get; init; }

    public bool isHoldingSpinButton { get; private set; }

    /// <summary>Auto-spin is locked on: the wheel spins again after every result.</summary>
    public bool isSpinButtonLocked { get; set; }

    public bool hasPressedSpin { get; private set; }

    public void PressSpinButton()
    {
        if (TouchBlocked || PanelAway)
            return;
        isHoldingSpinButton = true;
        isSpinButtonLocked = false;
        hasPressedSpin = false;
        deckView.ToggleHoldText(false);
        deckView.SetDeckAnimation(0, "spinButton_idle_to_pressed", false);
        if (!roulette.isSpinning && !isUpgrading)
        {
            _holdingRoutine = StartRoutine(HoldingTimerToLock());
            hasPressedSpin = true;
        }
        SpinRoulette(checkTouch: true);
    }

    public void UnpressSpinButton()
    {
        if (isSpinButtonLocked || TouchBlocked)
            return;
        cues.StopSound("Play_AutoSpinLoop");
        isHoldingSpinButton = false;
        if (_holdingRoutine is not null)
        {
            StopRoutine(_holdingRoutine);
            _holdingRoutine = null;
            cues.StopSound("Play_AutoSpinActivation");
        }
        if (roulette.isSpinning && !hasPressedSpin)
            return;
        Invoke(() => deckView.ToggleHoldText(true), HintDelay);
        deckView.SetDeckAnimation(0, "spinButton_pressed_to_unpressed", false);
        cues.Sound("Play_SpinButtonPressUp");
    }

    /// <summary>
    /// One spin request; refused while spinning, while an upgrade is under way, during a raid, or (when checked)
    /// while touches are blocked.
    /// </summary>
    public void SpinRoulette(bool checkTouch)
    {
        var blocked = checkTouch && (TouchBlocked || PanelAway);
        if (roulette.isSpinning || isUpgrading || app.gameStatus > BetRules.DefaultPlay || blocked)
        {
            if (blocked)
                return;
            Invoke(() => deckView.ToggleHoldText(true), HintDelay);
            cues.Sound("Play_ButtonPressGeneric");
            deckView.SetDeckAnimation(0, "spinButton_pushFail", false);
            deckView.AddDeckAnimation(0, "spinButton_idle", true, 0);
            return;
        }
        cues.Sound("Play_SpinButtonPressDown");
        app.InGamePlayNotify(MVCNotifications.Roulette.Spin, Node, []);
        cues.Effect("SpinButtonPress");
        if (!isSpinButtonLocked)
            return;
        deckView.SetDeckAnimation(0, "spinButton_auto_activated", false);
        deckView.AddDeckAnimation(0, "spinButton_auto", true, 0);
    }

    private IEnumerable<Wait> HoldingTimerToLock()
    {
        if (app.gameStatus != BetRules.DefaultPlay || islandNumber() < 2)
            yield break;
        yield return Wait.Seconds(HoldStart);
        if (!isHoldingSpinButton)
            yield break;
        cues.Sound("Play_AutoSpinActivation");
        deckView.SetDeckAnimation(0, "spinButton_pressed_to_auto", false);
        yield return Wait.Seconds(holdingMaxTimer);
        isSpinButtonLocked = true;
        yield return Wait.Seconds(HintDelay);
        deckView.SetDeckAnimation(0, "spinButton_auto", true);
        cues.Sound("Play_AutoSpinLoop");
    }

    /// <summary>
    /// A turn refused for want of spins is answered as any refused press is, with the button's shake and its sound;
    /// the counter pulses too, to point at the countdown to the next wave.
    /// </summary>
    public void RefuseOutOfSpins()
    {
        cues.Sound("Play_ButtonPressGeneric");
        deckView.SetDeckAnimation(0, "spinButton_pushFail", false);
        deckView.AddDeckAnimation(0, "spinButton_idle", true, 0);
        DrawCount();
    }

    /// <summary>
    /// Ends hold and auto-spin, as the player's own tap would while the wheel turns: that press is refused, and its
    /// refusal tells that auto-spin is over. On a wheel at rest the caller refuses the turn itself, so a press there
    /// would only be refused a second time in the same moment.
    /// </summary>
    public void ResetSpinButton()
    {
        StopRoutine(_holdingRoutine);
        _holdingRoutine = null;
        if (isSpinButtonLocked && roulette.isSpinning)
            PressSpinButton();
        isHoldingSpinButton = false;
        isSpinButtonLocked = false;
        cues.StopSound("Play_AutoSpinLoop");
        deckView.SetDeckAnimation(0, "spinButton_idle", true);
    }

    /// <summary>The wheel may spin again; a locked auto-spin spins at once.</summary>
    public void EnableRouletteSpin()
    {
        roulette.isSpinning = false;
        if (isSpinButtonLocked)
            SpinRoulette(checkTouch: false);
        else
            Invoke(() => deckView.ToggleHoldText(true), HintDelay);
    }

    public void ToggleMultiplier()
    {
        var island = islandNumber();
        var bet = rouletteModel.currentMultiplier;
        if (roulette.isSpinning || TouchBlocked || island <= 0)
        {
            deckView.SetMultiplierAnimation(0, DeckView.Clip("press_x{0} fail", bet), false);
            cues.Sound("Play_ButtonPressGeneric");
        }
        else
        {
            rouletteModel.maxMultiplier = BetRules.CapForIsland(island);
            app.InGamePlayNotify(MVCNotifications.Roulette.Toggle, Node, []);
            var now = rouletteModel.currentMultiplier;
            deckView.SetMultiplierAnimation(0, DeckView.Clip("press_x{0} to x{1}", bet, now), false);
            cues.Sound("Play_ButtonPressGeneric");
        }
        deckView.AddMultiplierAnimation(0, DeckView.Clip("idle_x{0}", rouletteModel.currentMultiplier), false, 0);
        if (island <= 0)
            deckView.ShowMultiplierWarning();
    }

    /// <summary>The pointer clicks and flicks against the turn as each slice passes under it, and springs back.</summary>
    private void FlickPointer(int sign)
    {
        cues.Sound("Play_WheelTick");
        pointer.KillTweens();
        pointer.Angle = -sign * FlickDegrees;
        pointer.TurnTo(0, 0.14f).SetEase(Ease.OutBack);
    }
}
