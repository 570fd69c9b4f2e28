using Spindrift.Engine;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using N = Spindrift.Game.App.MVCNotifications.IslandIdle;

namespace Spindrift.Game.Idle.Screens;

// The bank on screen: its value, the gold fill, the claim and the drain after it.
public sealed partial class WorkersHUDHandler
{
    /// <summary>The drain runs at this pace, less the share of the jar it started from, per second.</summary>
    private const float DrainPace = 1.5f;

    private float _drainStart;
    private float _drainTime;
    private float _drainSpeed;
    private bool _draining;

    public void UpdateIdlePiggyValue(double value)
    {
        if (isRescuing)
            return;
        var locked = IsIdleLocked;
        if (locked)
            piggyText.ShowLocalized(() => "");
        else
            piggyText.ShowLocalized(() => Grouped(value));
        SetGoldPosition(value);
        CheckButtonActive(value, locked);
        SetTexts(locked);
    }

    /// <summary>The jar's fill: empty at <see cref="goldFinalPosition"/>, full at 0.</summary>
    private void SetGoldPosition(double value)
    {
        goldImage.Position = goldImage.Position with { Y = GoldHeight(Fraction(value)) };
    }

    private float Fraction(double value)
    {
        var cap = Model.GetTotalPiggyBankLimit();
        return cap <= 0 ? 0 : (float)Math.Clamp(value / cap, 0, 1);
    }

    private static float GoldHeight(float fraction) => goldFinalPosition + (0 - goldFinalPosition) * fraction;

    private void CheckButtonActive(double value, bool locked)
    {
        lockerImage.SetActive(locked);
        piggyValueParent.SetActive(!locked);
        claimButton.Interactable = !locked && value > ClaimThreshold;
    }

    private void SetTexts(bool locked)
    {
        if (locked)
        {
            piggyMaxValueText.ShowLocalized(() => "");
            piggyDailyTotalValueText.ShowLocalized(() => "");
            return;
        }
        var cap = Model.GetTotalPiggyBankLimit();
        piggyMaxValueText.ShowLocalized(() => Localization.GetText(IdleTexts.Max) + Grouped(cap));
        SetPiggyDailyTotalValueText();
    }

    public void SetPiggyDailyTotalValueText()
    {
        if (IsIdleLocked)
        {
            piggyDailyTotalValueText.ShowLocalized(() => "");
            return;
        }
        piggyDailyTotalValueText.ShowLocalized(() =>
            Day(Economy.IslandsIdleUtils.GetTotalGoldGeneratedPerDay(Model), IdleTexts.PerDay)
        );
    }

    /// <summary>The claim button: the bank is read afresh and paid out, while the cat cheers and the gold drains.</summary>
    public void RescuePiggyBank()
    {
        if (isRescuing || !claimButton.IsInteractable)
            return;
        app.InGamePlayNotify(N.collectPiggyBank);
        isRescuing = true;
        claimButton.Interactable = false;
        moneyCatSpine.Play(0, "activate", loop: false);
        moneyCatSpine.Queue(0, "idle", loop: true);
        SoundManager.Running.PlaySoundEffect(ClaimSound);
    }

    /// <summary>The collect's update: the slots of a finished island refill, and the gold drains to empty.</summary>
    public void ResetAfterRescue()
    {
        var page = idleScrollManager.GetCurrentSliderPage();
        if (page < currentUnlockedIslandNumber)
            idleWorkersHandler.ActivateHUD(Model.WorkersOn(page));
        coinParticles.Node.SetActive(true);
        coinParticles.Play();
        var fraction = Fraction(Model.piggyBankAmount);
        _drainStart = goldImage.Position.Y;
        _drainTime = 0;
        _drainSpeed = DrainPace - fraction;
        _draining = true;
    }

    protected override void Update()
    {
        if (!_draining)
            return;
        _drainTime = Math.Min(1, _drainTime + _drainSpeed * Host.Clock.Delta);
        goldImage.Position = goldImage.Position with { Y = float.Lerp(_drainStart, goldFinalPosition, _drainTime) };
        if (_drainTime < 1)
            return;
        _draining = false;
        coinParticles.StopEmitting();
        isRescuing = false;
        UpdateIdlePiggyValue(Model.piggyBankAmount);
    }

    /// <summary>A worker hired on the island in view: it steps in with a puff, and a star rises over the panel.</summary>
    public void WorkerBought()
    {
        var workers = Model.WorkersOn(idleScrollManager.GetCurrentSliderPage());
        idleWorkersHandler.WorkerBought(workers);
        SetPiggyDailyTotalValueText();
        UpdateIdlePiggyValue(Model.piggyBankAmount);
    }
}
