using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Wheel.Results;

namespace Spindrift.Game.Wheel.Spin;

public sealed partial class RouletteView
{
    private const float IconHideSeconds = 7;

    /// <summary>Against its own size: well above the slice's own icon, which it covers.</summary>
    private const float ResultIconScale = 2.1f;
    private const string ShieldCaptionKey = "wheel_wonShield";
    private const float IconClipSeconds = 0.9f;
    private const float GoldCountDelay = 0.55f;
    private const float RearmDelay = 2;
    private const float FillSpinsDelay = 2.2f;

    private Routine? _iconHide;
    private Routine? _iconClip;

    public required Image IconsSpine { get; init; }

    /// <summary>Under the icon: the name of a reward that no figure names, the shield.</summary>
    public required Label resultCaption { get; init; }

    public required Node multiplierOverlay { get; init; }

    public required Label sliceMultipliedValue { get; init; }

    public required Label sliceMultiplier { get; init; }

    public required WinBurst winBurst { get; init; }

    /// <summary>Raised when the coins of a win have reached the top counter, which then counts up to the wallet.</summary>
    public event Action? GoldArrived;

    /// <summary>
    /// Raised as each shield of a shield result reaches the top row, one after another, also for those that find
    /// the row full: the row fills its next place, or shows that it is full.
    /// </summary>
    public event Action? ShieldArrived;

    public enum FeedbackReferences
    {
        CashResultTiers = 0,
        SpinsResultTiers = 1,
    }

    /// <summary>
    /// The tiered feedback for a coin or extra-spins result. The wheel is re-armed whatever the tiers say: a value
    /// that no tier reaches, or a tier without an effect, still ends the presentation.
    /// </summary>
    public void ResultFeedback(FeedbackReferences kind, int value, float delayAnimation)
    {
        var tiers = kind == FeedbackReferences.CashResultTiers ? cashTiers : spinsTiers;
        var tier = ResultTiers.Choose(tiers, value) ?? new TierFeedback();
        foreach (var effect in tier.OtherFX)
            cues.Effect(effect);
        var rank = tiers.Count == 0 ? 0 : tiers.ToList().IndexOf(tier);
        Invoke(() => FeedbackExecute(tier.ResultFX, tier.AudioName, kind, value, Math.Max(0, rank)), delayAnimation);
        if (tier.PetAnimation.Length > 0)
            Invoke(() => deckView.pet.SetPetAnimation(tier.PetAnimation, 0, ""), delayAnimation);
    }

    private void FeedbackExecute(string fx, string audio, FeedbackReferences kind, int value, int rank)
    {
        if (fx.Length > 0)
            cues.Effect(fx);
        if (audio.Length > 0)
            cues.Sound(audio);
        var coins = kind == FeedbackReferences.CashResultTiers;
        winBurst.Play(value, rank, coins, coins ? () => Invoke(() => GoldArrived?.Invoke(), GoldCountDelay) : null);
        if (app.gameStatus < BetRules.DefaultPlay)
        {
            EnableRouletteSpin();
            return;
        }
        Invoke(
            () =>
            {
                this.Input()?.EnableAllTouches();
                EnableRouletteSpin();
            },
            RearmDelay
        );
        controller.CheckOutOfSpins(null, RearmDelay);
    }

    /// <summary>The bet's figure over a coin slice: the value times the bet, and "×" the bet.</summary>
    public void ShowMultiplierAnimation(SliceComponent slice)
    {
        cues.Sound("Play_2xGold");
        var bet = rouletteModel.currentMultiplier;
        var multiplied = (long)slice.GetSliceIntValue() * bet;
        sliceMultipliedValue.ShowLocalized(() => NumberFormatter.ToFormattedString(multiplied, true));
        sliceMultiplier.Text = "×" + bet.ToString(System.Globalization.CultureInfo.InvariantCulture);
        multiplierOverlay.SetActive(true);
        multiplierOverlay.KillTweens();
        multiplierOverlay.Scale = new Vector3(0.4f);
        multiplierOverlay.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack);
        slice.LabelNode.KillTweens();
        slice.LabelNode.Scale = Vector3.One;
        slice.LabelNode.ScaleTo(new Vector3(1.25f), 0.2f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.PingPong);
        Invoke(() => multiplierOverlay.SetActive(false), 1.4f);
    }

    /// <summary>Extra spins: the wheel shows the spins slice, its icon plays and the spins fly to the counter.</summary>
    public void FillSpins(int amount)
    {
        LockSpins = true;
        roulette.SetToSlice(roulette.GetSliceByName(SliceNames.MoreSpins));
        PlaySpinIconAnimation("spins", roulette.currentSliceComponent, null);
        cues.Effect("EarnSpins");
        cues.Sound("Play_SpinsFill");
        Invoke(
            () =>
            {
                ShowEarnSpinsFromRoulette(amount);
                UpdateSpinsValueHUD(isUnlocking: true);
            },
            FillSpinsDelay
        );
    }

    /// <summary>
    /// A result icon over a slice. A new icon cancels the earlier one's hide timer and clip, so a later shield is
    /// never hidden before its clip ends and re-arms the wheel.
    /// </summary>
    public void PlaySpinIconAnimation(string name, SliceComponent? slice, Action? complete)
    {
        var target = slice ?? roulette.currentSliceComponent;
        StopRoutine(_iconHide);
        StopRoutine(_iconClip);
        var icon = IconsSpine.Node;
        if (target is not null)
            icon.WorldPosition = target.IconWorldPosition;
        IconsSpine.PictureKey = IconPicture(name);
        IconsSpine.NativeSize(ResultIconScale);
        resultCaption.Node.SetActive(name == "shield");
        if (name == "shield")
            resultCaption.ShowKey(ShieldCaptionKey);
        icon.SetActive(true);
        _iconClip = StartRoutine(IconClip(name, 1, complete));
        _iconHide = Invoke(() => icon.SetActive(false), IconHideSeconds);
    }

    /// <summary>
    /// The shield icon's end: each shield of the bet fills the top row in turn, the clip speeding up each time; the
    /// ones that find the row full come back as spins.
    /// </summary>
    public void PlayShieldEndEffect()
    {
        var bet = rouletteModel.currentMultiplier;
        var grant = controller.lastShieldGrant;
        var filled = 0;
        var returned = 0;
        void FillOne()
        {
            cues.Sound("Play_ShieldHUD");
            ShieldArrived?.Invoke();
            if (filled < grant.Granted)
                filled++;
            else
                returned++;
        }
        FillOne();
        if (bet <= 1)
        {
            FinishShieldEffect(returned);
            return;
        }
        StopRoutine(_iconClip);
        _iconClip = StartRoutine(ShieldRepeats(bet - 1, FillOne, () => FinishShieldEffect(returned)));
    }

    public void FinishShieldEffect(int spinsBack)
    {
        if (app.gameStatus >= BetRules.DefaultPlay)
            this.Input()?.EnableAllTouches();
        EnableRouletteSpin();
        if (spinsBack <= 0)
            controller.CheckOutOfSpins(null, 0);
        else
            controller.GiveSpinsBack(spinsBack);
    }

    private IEnumerable<Wait> ShieldRepeats(int extra, Action fillOne, Action done)
    {
        var speed = 1.5f;
        for (var i = 0; i < extra; i++)
        {
            foreach (var wait in IconClip("shield", speed, null))
                yield return wait;
            fillOne();
            speed += 0.5f;
        }
        done();
    }

    private IEnumerable<Wait> IconClip(string name, float speed, Action? complete)
    {
        var icon = IconsSpine.Node;
        var length = IconClipSeconds / speed;
        icon.KillTweens();
        icon.Scale = new Vector3(0.3f);
        icon.Angle = 0;
        icon.ScaleTo(new Vector3(1.25f), length * 0.4f)
            .SetEase(Ease.OutBack)
            .OnComplete(() => icon.ScaleTo(Vector3.One, length * 0.3f).SetEase(Ease.InOutSine));
        if (name == "attack" || name == "steal")
            icon.Shake(length, new Vector2(6, 4), vibrato: 10);
        yield return Wait.Seconds(length);
        complete?.Invoke();
    }

    private static string IconPicture(string clip) =>
        clip switch
        {
            "shield" => "icons/shield",
            "attack" => "icons/attack",
            "steal" => "icons/steal",
            _ => "icons/spin",
        };
}
