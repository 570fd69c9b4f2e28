using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Effects;

/// <summary>
/// A star won on the island: it rises fast to the island's ceiling, falls to its floor, rests a second and
/// shoots to the star counter. Each leg runs on its own progress, and reads its horizontal target every frame.
/// </summary>
public sealed class StarMovementBehaviour : MVCElement
{
    public const float RiseSpeed = 1.5f;
    public const float FallSpeed = 1.5f;
    public const float FlightSpeed = 7;
    public const float Rest = 1;

    private Routine? _legs;
    private bool _skipToFlight;

    public required UpperHUDHandler Hud { get; init; }

    public required Node Ceiling { get; init; }

    public required Node Floor { get; init; }

    public int starsToCount { get; private set; }

    protected override void Start()
    {
        Hud.Wallet.Read(HudResource.Stars, stars => starsToCount = (int)Math.Truncate(stars));
        _legs = StartRoutine(Legs());
    }

    /// <summary>Ends the leg under way and flies to the counter at once.</summary>
    public void SendStarToHud()
    {
        _skipToFlight = true;
        _legs?.Stop();
        _legs = StartRoutine(Leg(Hud.starEndPosition, FlightSpeed, Linear).Concat(Arrival()));
    }

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InCubic(float t) => t * t * t;

    public static float Linear(float t) => t;

    private IEnumerable<Wait> Legs()
    {
        foreach (var wait in Leg(Ceiling, RiseSpeed, OutCubic))
            yield return wait;
        foreach (var wait in Leg(Floor, FallSpeed, InCubic))
            yield return wait;
        yield return Wait.Seconds(Rest);
        if (_skipToFlight)
            yield break;
        foreach (var wait in Leg(Hud.starEndPosition, FlightSpeed, Linear).Concat(Arrival()))
            yield return wait;
    }

    /// <summary>One leg: vertical by the curve, horizontal straight, towards the target's world position.</summary>
    private IEnumerable<Wait> Leg(Node target, float speed, Func<float, float> vertical)
    {
        var start = Node.WorldPosition;
        var targetY = target.WorldPosition.Y;
        for (var t = 0f; ; )
        {
            var x = start.X + (target.WorldPosition.X - start.X) * t;
            var y = start.Y + vertical(t) * (targetY - start.Y);
            Node.WorldPosition = new Vector3(x, y, Node.WorldPosition.Z);
            if (t >= 1)
                yield break;
            t = MathF.Min(1, t + (float)Host.Clock.Delta * speed);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> Arrival()
    {
        Hud.Effects?.PlayFXOnce(StarIdleMovementBehavior.LandEffect, Vector3.Zero, 2, Hud.starEndPosition);
        Hud.UpdateStars(starsToCount);
        SoundManager.Running.PlaySoundEffect(StarIdleMovementBehavior.LandSound);
        Node.Destroy();
        yield break;
    }

    protected override void OnDisable() => Node.Destroy();
}
