using Spindrift.Engine;
using Spindrift.Game.Wheel;
using Spindrift.Game.Wheel.Screen;

namespace Spindrift.Game.Interface.Effects;

/// <summary>
/// The wheel screen's effects manager: every effect the wheel and the deck ask for by name plays on the part it
/// belongs to, the wheel's axis, the pointer, the spin counter, the spin button or the cannon.
/// </summary>
public sealed class WheelEffects : Component
{
    public required EffectStage stage { get; init; }

    public required WheelCues cues { get; init; }

    /// <summary>Gives the wheel screen its effects; they stop listening when the screen goes.</summary>
    public static WheelEffects Attach(WheelScreenParts parts, WheelCues cues)
    {
        var stage = EffectStage.Build(
            parts.view.Node,
            "WheelEffects",
            EffectCatalogue.Wheel,
            AnchorsOf(parts),
            new HashSet<string> { "cannonBall_attack", "cannonBall_blocked" }
        );
        var effects = stage.Node.AddComponent(new WheelEffects { stage = stage, cues = cues });
        cues.EffectPlayed += effects.Play;
        return effects;
    }

    protected override void OnDestroy() => cues.EffectPlayed -= Play;

    private void Play(string name) => stage.Play(name);

    private static Dictionary<string, Node> AnchorsOf(WheelScreenParts parts)
    {
        var axis = parts.roulette.Node;
        var cannon = parts.deck.cannonBone;
        var ball = parts.deck.cannonBall;
        var counter = parts.view.spinCounterCenter;
        return new Dictionary<string, Node>
        {
            ["SpinWheel"] = axis,
            ["SliceLandFX"] = parts.view.pointer,
            ["EarnShield"] = axis,
            ["EarnAttack"] = axis,
            ["EarnSteal"] = axis,
            ["EarnSpins"] = counter,
            ["CoinsSmall"] = axis,
            ["CoinsMedium"] = axis,
            ["CoinsBig"] = axis,
            ["SpinsSmall"] = axis,
            ["SpinsBig"] = axis,
            ["Sparkles"] = axis,
            ["Confetti"] = parts.view.Node,
            ["SpinButtonPress"] = parts.view.spinButton.Node,
            ["SpinFluidFX"] = counter,
            ["RouletteUpgradeFX"] = axis,
            ["CannonShoot"] = cannon,
            ["PowerShotActive"] = cannon,
            ["PowerShotReady"] = cannon,
            ["cannonBall_attack"] = ball,
            ["cannonBall_blocked"] = ball,
        };
    }
}
