using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Wheel.Energy;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Game.Wheel.Spin;

public sealed partial class RouletteView
{
    private const float SliderRate = 1.5f;
    private const float SecondHalfDelay = 2;
    private const float SpinsFullWidth = 260;

    /// <summary>The surplus's words between the plaque's drop and its right end.</summary>
    private const float SurplusWidth = 170;

    private const float SurplusShift = 8;

    /// <summary>"+12 spins in" before the countdown; "+23 extra" over a full bar; "+6 spins" on a drop.</summary>
    private const string RefillKey = "wheel_refillHint";

    private const string ExtraSpinsKey = "wheel_spinsExtra";
    private const string EarnedSpinsKey = "wheel_spinsEarned";

    private Routine? _slider;

    /// <summary>The counter's fill, 0 to 1 of the cap.</summary>
    public required Image spinCounterSlider { get; init; }

    public required Node spinCounterCenter { get; init; }

    public required Label spins { get; init; }

    public required Label rouletteSpinTimer { get; init; }

    public required Label rouletteSpinToEarnOnTimer { get; init; }

    public required Node rouletteSpinGroup { get; init; }

    /// <summary>Where flying spins come from and land, in the counter's units.</summary>
    public required Label earnSpinsText { get; init; }

    /// <summary>While set the countdown texts stay as they are (an extra-spins fill is under way).</summary>
    public bool LockSpins { get; set; }

    /// <summary>
    /// While the start-up steps hold the screen, the refill's spins stay out of the counter: they fly in when the
    /// steps end, and the counter counts them then. So do a finished island's spins until its move shows them.
    /// </summary>
    public bool HoldsRefillDisplay => app.StartupRunning || app.gameStatus == (int)GameStatus.ISLAND_COMPLETE;

    public float SliderValue { get; private set; }

    public void SetUpSpinCounterSlider() => UpdateSpinsValueHUD(isUnlocking: false);

    /// <summary>Redraws the counter from the wallet's server copy.</summary>
    public void UpdateSpinsValueHUD(bool isUnlocking)
    {
        if (isUnlocking)
            LockSpins = false;
        var amount = (int)server.Cached(ResourceNames.Spins);
        var model = rouletteModel;
        if (HoldsRefillDisplay)
            model.spinsLeft = amount - model.tmpSpins;
        else
        {
            model.spinsLeft = amount;
            model.tmpSpins = 0;
        }
        DrawCount();
    }

    /// <summary>Draws the local count as it stands, with the countdown and the slider.</summary>
    public void DrawCount()
    {
        var model = rouletteModel;
        spins.Text = SpinCounterText.Count(model.spinsLeft, model.rouletteMaxSpins);
        UpdateRouletteTimer(model.secondsPassed);
        StopRoutine(_slider);
        _slider = StartRoutine(SmoothSliderValueChange(Math.Min(1f, model.spinsLeft / (float)model.rouletteMaxSpins)));
        AnimateSpinCounter();
    }

    public void UpdateRouletteTimer(double seconds)
    {
        var model = rouletteModel;
        if (app.gameStatus < BetRules.DefaultPlay)
        {
            // The scripted tutorial counts its own spins: no countdown, nor a full bar's words drawn at the start.
            rouletteSpinGroup.SetActive(false);
            rouletteSpinTimer.Node.SetActive(false);
            return;
        }
        if (LockSpins)
            return;
        var max = model.rouletteMaxSpins;
        var left = model.spinsLeft;
        rouletteSpinGroup.SetActive(left != max);
        rouletteSpinTimer.Node.SetActive(left <= max);
        PlaceTimer(full: left == max);
        PlaceHint(alone: left > max);
        if (left == max)
            rouletteSpinTimer.ShowLocalized(() => text("wheel_spinsFull"));
        else
            rouletteSpinTimer.Text = SpinCounterText.Countdown(seconds);
        var hint = SpinCounterText.Hint(left, max, 2 * model.rouletteWinsPerSlice);
        var key = left > max ? ExtraSpinsKey : RefillKey;
        rouletteSpinToEarnOnTimer.ShowLocalized(() => Counted(key, hint));
    }

    private (Vector3 at, Vector2 box)? _timerHome;

    /// <summary>A full bar's words take the plaque's place, centred where the group stands.</summary>
    private void PlaceTimer(bool full)
    {
        var node = rouletteSpinTimer.Node;
        _timerHome ??= (node.Position, node.SizeDelta);
        var (at, box) = _timerHome.Value;
        node.Position = full ? rouletteSpinGroup.Position : at;
        node.SizeDelta = full ? new Vector2(SpinsFullWidth, box.Y) : box;
    }

    private (Vector3 at, Vector2 box)? _hintHome;

    /// <summary>Above the cap the surplus stands alone in the plaque, so it takes the plaque's middle.</summary>
    private void PlaceHint(bool alone)
    {
        var node = rouletteSpinToEarnOnTimer.Node;
        _hintHome ??= (node.Position, node.SizeDelta);
        var (at, box) = _hintHome.Value;
        node.Position = alone ? new Vector3(SurplusShift, 0, 0) : at;
        node.SizeDelta = alone ? new Vector2(SurplusWidth, box.Y) : box;
    }

    /// <summary>Refill spins fly in as two equal halves, two seconds apart.</summary>
    public void UpdateSpinsHUDByTime(int spinsToFill)
    {
        if (spinsToFill <= 0)
            return;
        ShowEarnSpinsFromRoulette(spinsToFill / 2);
        Invoke(() => ShowEarnSpinsFromRoulette(spinsToFill / 2), SecondHalfDelay);
    }

    /// <summary>A "+ n" spins drop that pops at the counter and rises away.</summary>
    public void ShowEarnSpinsFromRoulette(int amount)
    {
        var label = earnSpinsText;
        var node = label.Node;
        label.ShowLocalized(() => Counted(EarnedSpinsKey, "+" + amount.ToString(CultureInfo.InvariantCulture)));
        node.SetActive(true);
        node.KillTweens();
        node.Position = new Vector3(13, 30, 0);
        node.Scale = new Vector3(0.5f);
        node.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        node.MoveTo(new Vector3(13, 110, 0), 1.1f).SetEase(Ease.OutQuad).OnComplete(() => node.SetActive(false));
        cues.Effect("SpinFluidFX");
    }

    private IEnumerable<Wait> SmoothSliderValueChange(float target)
    {
        var start = SliderValue;
        for (var t = 0f; t < 1; t += SliderRate * Host.Clock.Delta)
        {
            SetSlider(start + (target - start) * t);
            yield return Wait.Frame;
        }
        SetSlider(target);
    }

    private void SetSlider(float value)
    {
        SliderValue = value;
        spinCounterSlider.FillAmount = value;
    }

    private void AnimateSpinCounter()
    {
        var centre = spinCounterCenter;
        centre.KillTweens();
        centre.Scale = Vector3.One;
        centre.ScaleTo(new Vector3(1.12f), 0.12f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.PingPong);
        cues.Effect("SpinFluidFX");
    }

    /// <summary>The words around a signed count such as "+12", in its "_one" form for a single spin.</summary>
    private static string Counted(string key, string signed) =>
        Localization.GetAndFormat(Localization.Counted(key, signed == "+1" ? 1 : 2), signed);
}
