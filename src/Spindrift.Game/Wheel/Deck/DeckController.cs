using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Wheel.Screen;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>
/// The deck on the bus. In an attack it is the cannon: it turns toward the chosen building (or the island's
/// shield), fires, flies the ball, and tells the attack when the shot is away, when the ball hits and when the shot
/// is over.
/// </summary>
public sealed class DeckController : InGamePlayNotifiable
{
    private const float TurnSeconds = 1;
    private const float ShieldPause = 0.4f;
    private const float FireAt = 1.76f;
    private const float FlightSeconds = 1.2f;
    private const float ShieldApproach = 0.7f;
    private const float ShieldRise = 20;
    private const float BounceFloor = -120;

    /// <summary>
    /// A turn about to the other side is a hop: the side-on cannon jumps this high, in canvas units, over these
    /// seconds, and faces about at the top in one frame, so it never shows edge on.
    /// </summary>
    private const float HopHeight = 18;
    private const float HopSeconds = 0.26f;
    public required DeckView deckView { get; init; }

    /// <summary>The island under attack, whose middle the cannon aims from; none outside an attack.</summary>
    public Func<Node?> attackIsland { get; set; } = static () => null;

    /// <summary>The ball bounces off the island's shield at this world spot; the shield shows and sounds it.</summary>
    public Action<Vector3> shieldStruck { get; set; } = static _ => { };

    public override void MVCStart() { }

    /// <summary>
    /// The steal is over: the scope gives way to the spin button, and the pet, back on the deck from wherever the
    /// steal took it, sneaks in and greets.
    /// </summary>
    public void BackFromSteal()
    {
        deckView.SetDeckBackFromSteal();
        deckView.EnableDeckRenderer(true);
        deckView.ShowDeck(true);
        deckView.pet.ResetPetFromSteal();
        deckView.pet.SetPetAnimation("Steal_Pos", 0, "Greet");
    }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.AttackIsland.damageBuilding when data is [var building, ..]:
                AimAtBuilding(PositionOf(building));
                break;
            case MVCNotifications.AttackIsland.hitShield:
                AimAtShield();
                break;
            case MVCNotifications.AttackIsland.CannonAttack:
                deckView.SetCannonToShoot();
                break;
            case MVCNotifications.AttackIsland.EndAttackProcess:
                deckView.ResetCannonBall();
                break;
            case MVCNotifications.AttackIsland.BackFromAttack:
                var sound = SoundManager.Running;
                sound.CrossFadeMusics("Music_Idle", randomizeStart: true);
                sound.TransitionAudioSnapshots("Default", sound.longSnapshotTransitionTime, isSaving: false);
                break;
            case MVCNotifications.Deck.Travel:
                deckView.SetDeckToSpinIdle();
                break;
            case MVCNotifications.AttackIsland.damageBuilding:
                WrongPayload(action, data);
                break;
        }
    }

    private static Vector3 PositionOf(object building) =>
        building switch
        {
            Node node => node.WorldPosition,
            Component component => component.Node.WorldPosition,
            Vector3 point => point,
            _ => Vector3.Zero,
        };

    private Vector3 IslandMiddle => attackIsland()?.WorldPosition ?? Vector3.Zero;

    private void AimAtBuilding(Vector3 building)
    {
        StartRoutine(Turn(RotationToward(building), 0, () => Shot(MVCNotifications.AttackIsland.ShootToDamage)));
        StartRoutine(FlyToBuilding(building));
    }

    /// <summary>Whatever building was picked, the ball meets the shield over the island's middle: the cannon aims there.</summary>
    private void AimAtShield()
    {
        var island = IslandMiddle;
        StartRoutine(
            Turn(
                RotationToward(ShieldPoint(island)),
                ShieldPause,
                () => Shot(MVCNotifications.AttackIsland.ShootToDamageShield)
            )
        );
        StartRoutine(FlyAgainstShield(island));
    }

    /// <summary>The turn that points the cannon at a world point as both show on the screen, perspective included.</summary>
    private float RotationToward(Vector3 target) =>
        CannonAim.Rotation(Perspective.OnScreen(target), Perspective.OnScreen(deckView.cannonBone.WorldPosition));

    private static Vector3 ShieldPoint(Vector3 island) => island + new Vector3(0, ShieldRise, 0);

    private void Shot(string action)
    {
        app.InGamePlayNotify(action);
        app.InGamePlayNotify(MVCNotifications.AttackIsland.CannonAttack);
    }

    private IEnumerable<Wait> Turn(float rotation, float pause, Action then)
    {
        if (pause == 0)
            deckView.cues.Sound("Attack_CannonRotate");
        var bone = deckView.cannonBone;
        var mount = deckView.cannonMount;
        var from = bone.Angle;
        var facing = CannonAim.Facing(rotation);
        var turnsAbout = MathF.Sign(mount.Scale.X) != facing;
        var aim = CannonAim.BarrelTurn(rotation);
        var home = bone.Position;
        var elapsed = 0f;
        for (var t = 0f; t < 1; )
        {
            elapsed += Host.Clock.Delta;
            t = MathF.Min(elapsed / TurnSeconds, 1);
            bone.Angle = from + (aim - from) * t;
            if (turnsAbout)
                turnsAbout = Hop(bone, mount, facing, home, elapsed);
            yield return Wait.Frame;
        }
        if (pause > 0)
            yield return Wait.Seconds(pause);
        then();
    }

    /// <summary>One frame of the hop that turns the cannon about; false once it has landed.</summary>
    private static bool Hop(Node bone, Node mount, int facing, Vector3 home, float elapsed)
    {
        var k = MathF.Min(elapsed / HopSeconds, 1);
        bone.Position = home + new Vector3(0, HopHeight * MathF.Sin(MathF.PI * k), 0);
        if (k >= 0.5f && MathF.Sign(mount.Scale.X) != facing)
            mount.Scale = mount.Scale with { X = -mount.Scale.X };
        return k < 1;
    }

    private IEnumerable<Wait> FlyToBuilding(Vector3 building)
    {
        yield return Wait.Seconds(FireAt);
        Fire("cannonBall_attack");
        var ball = deckView.cannonBall;
        var start = ball.WorldPosition;
        foreach (var wait in Fly(start, building, 1, CannonAim.OutCubic))
            yield return wait;
        deckView.pet.SetPetAnimation("Jump", 0, "");
        app.InGamePlayNotify(MVCNotifications.AttackIsland.CannonBallHitBuilding);
        app.InGamePlayNotify(MVCNotifications.AttackIsland.EndAttackProcess, null, [building]);
    }

    private IEnumerable<Wait> FlyAgainstShield(Vector3 island)
    {
        yield return Wait.Seconds(FireAt);
        var ball = deckView.cannonBall;
        var start = ball.WorldPosition;
        var end = ShieldPoint(island);
        app.InGamePlayNotify(MVCNotifications.AttackIsland.CannonBallHitShield);
        yield return Wait.Seconds(ShieldPause);
        Fire("cannonBall_blocked");
        foreach (var wait in Fly(start, end, ShieldApproach, CannonAim.OutCubic))
            yield return wait;
        var bounceFrom = ball.WorldPosition;
        var bounceTo = new Vector3(bounceFrom.X * 1.2f, BounceFloor, bounceFrom.Z);
        shieldStruck(bounceFrom);
        foreach (var wait in Fly(bounceFrom, bounceTo, 1, CannonAim.InElastic))
            yield return wait;
        app.InGamePlayNotify(MVCNotifications.AttackIsland.EndAttackProcess);
    }

    private void Fire(string ballClip)
    {
        deckView.cues.Effect("CannonShoot");
        deckView.FireBall(ballClip);
        deckView.cues.Effect(ballClip);
    }

    private IEnumerable<Wait> Fly(
        Vector3 start,
        Vector3 end,
        float until,
        Func<float, float, float, float, float> weight
    )
    {
        var ball = deckView.cannonBall;
        for (var k = 0f; k < until; )
        {
            k = MathF.Min(k + Host.Clock.Delta / FlightSeconds, 1);
            var w = weight(k, 0, 1, 1);
            ball.WorldPosition = start + (end - start) * w;
            yield return Wait.EndOfFrame;
        }
    }
}
