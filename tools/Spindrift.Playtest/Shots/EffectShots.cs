using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Hud;
using Spindrift.Testing.Wheel;

namespace Spindrift.Playtest.Shots;

/// <summary>
/// Every named effect caught mid-burst: the wheel's on the wheel screen where they play, the others by family on
/// a sky-and-sea board, nine to a picture.
/// </summary>
internal static class EffectShots
{
    /// <summary>Seconds into an effect when its shot is taken: bursts are at their widest.</summary>
    private const double MidBurst = 0.3;

    public static IEnumerable<Shot> All =>
        [
            .. EffectCatalogue.Wheel.Select(e => new Shot("fx-wheel-" + e.Name, s => OnWheel(s, e.Name))),
            new(
                "fx-cannon",
                s => Board(s, [.. Named("CannonShoot", "PowerShotActive", "PowerShotReady")], trails: true)
            ),
            new("fx-raids", s => Board(s, [.. EffectCatalogue.Attack, .. EffectCatalogue.Scene])),
            new("fx-islands", s => Board(s, [.. EffectCatalogue.Construction.Take(9)])),
            new("fx-island-complete", s => Board(s, [.. Named("IslandComplete")], seconds: 1.6, single: true)),
            new("fx-fireworks", s => Board(s, [.. Named("Fireworks")], seconds: 1.5, single: true)),
            new("fx-top-hud", TopBar),
            new("fx-hud", s => Board(s, [new("CoinsEarned", "coins-earned"), new("SparkleBurst", "sparkle-burst")])),
        ];

    private static IEnumerable<EffectEntry> Named(params string[] names) => names.Select(n => EffectCatalogue.Find(n)!);

    /// <summary>Seconds after the cue that best show each of the wheel's longer effects.</summary>
    private static double WheelMoment(string name) =>
        name switch
        {
            "Confetti" => 0.7,
            "CannonShoot" => 0.12,
            "CoinsBig" or "CoinsMedium" or "SpinsBig" => 0.4,
            "Sparkles" or "RouletteUpgradeFX" => 0.5,
            _ => MidBurst,
        };

    private static void OnWheel(ShotStage stage, string name)
    {
        var wheel = new WheelStage(island: 5, spins: 36, cash: 1_284_500);
        stage.Show(wheel.Host, wheel);
        wheel.Run(() => WheelEffects.Attach(wheel.Parts, wheel.Cues));
        wheel.Seconds(1);
        if (
            name.StartsWith("Cannon", StringComparison.Ordinal)
            || name.StartsWith("PowerShot", StringComparison.Ordinal)
            || name.StartsWith("cannonBall", StringComparison.Ordinal)
        )
            wheel.Run(() => ShowCannon(wheel));
        wheel.Run(() => wheel.Cues.Effect(name));
        if (name.StartsWith("cannonBall", StringComparison.Ordinal))
            wheel.Run(() => wheel.Parts.deck.cannonBall.MoveTo(new Vector3(160, 520, 0), 0.5f).SetEase(Ease.OutCubic));
        wheel.Seconds(WheelMoment(name));
    }

    /// <summary>The top bar's own: a shield filling, one breaking, the full row, and a star landing.</summary>
    private static void TopBar(ShotStage stage)
    {
        var canvas = InterfaceStage.Prepare(stage);
        TopHudParts? hud = null;
        stage.Run(() =>
        {
            hud = TopHud.Build(ShotPlayer.Wallet());
            canvas.Add(hud);
        });
        stage.Frames(2);
        stage.Run(() =>
        {
            var effects = hud!.Handler.Effects!;
            effects.PlayFXOnScene("GainShield1");
            effects.PlayFXOnScene("LoseShield2");
            effects.PlayFX("ShieldFull");
            effects.PlayFXOnce("GainStar", Vector3.Zero, 3, hud.Handler.starEndPosition);
        });
        stage.Seconds(0.2);
    }

    /// <summary>Shows the deck's cannon and its ball as an attack does.</summary>
    private static void ShowCannon(WheelStage wheel)
    {
        var ball = wheel.Parts.deck.cannonBall;
        ball.Parent?.SetActive(true);
        ball.SetActive(true);
    }

    private static void Board(
        ShotStage stage,
        IReadOnlyList<EffectEntry> entries,
        bool trails = false,
        double seconds = MidBurst,
        bool single = false
    )
    {
        stage.Run(() =>
        {
            var canvas = new Node("Board").With(new Canvas());
            var sky = new Node("Sky").With(new Image("scene/sky"));
            var sea = new Node("Sea").With(new Image("scene/sea"));
            canvas.Add(sky, sea);
            sky.Stretch();
            sea.Stretch(top: 760);
            stage.Scene.Add(canvas);
            for (var i = 0; i < entries.Count; i++)
            {
                var cell = new Node(entries[i].Name) { Position = single ? IslandAt : CellAt(i) };
                canvas.Add(cell);
                cell.Add(new Node("Effect").With(new ParticleSystem(entries[i].Recipe)));
            }
            if (trails)
                AddTrails(canvas);
        });
        stage.Seconds(seconds);
    }

    /// <summary>Two balls fly across the lower cells, one heading at a target and one at a shield.</summary>
    private static void AddTrails(Node canvas)
    {
        string[] recipes = ["cannonball-trail", "cannonball-trail-blocked"];
        for (var i = 0; i < recipes.Length; i++)
        {
            var ball = new Node("Ball" + i).With(new Image("icons/attack") { HitTarget = false });
            ball.GetComponent<Image>()!.NativeSize();
            ball.Position = new Vector3(-300, -380 - 180 * i, 0);
            canvas.Add(ball);
            ball.Add(new Node("Trail").With(new ParticleSystem(recipes[i])));
            ball.MoveTo(new Vector3(260, -260 - 180 * i, 0), 0.4f).SetEase(Ease.OutCubic);
        }
    }

    /// <summary>Where an island stands on the construction screen, for the effects that play over a whole one.</summary>
    private static readonly Vector3 IslandAt = new(0, -120, 0);

    /// <summary>Three columns of three, over the canvas's 720 × 1280 units.</summary>
    private static Vector3 CellAt(int index) => new(-230 + 230 * (index % 3), 380 - 330 * (index / 3), 0);
}
