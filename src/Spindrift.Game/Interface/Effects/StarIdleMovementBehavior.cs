using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Effects;

/// <summary>
/// A star earned on screen: it drops a little with a bounce, waits, then flies to the star counter, where it
/// bursts, rings and refreshes the count. A star switched off on the way never counts.
/// </summary>
public sealed class StarIdleMovementBehavior : MVCElement
{
    public const string LandEffect = "GainStar";
    public const string LandSound = "Build_StarHud";

    public const float DropSeconds = 1;
    public const float Drop = 10;
    public const float FlightDelay = 0.5f;
    public const float FlightSeconds = 0.75f;

    public required UpperHUDHandler Hud { get; init; }

    /// <summary>The stars to show on arrival; 0 lets the counter read the wallet itself.</summary>
    public int starsToCount { get; set; }

    protected override void Start()
    {
        Hud.Wallet.Read(HudResource.Stars, stars => starsToCount = (int)Math.Truncate(stars));
        var world = Node.WorldPosition;
        Node.MoveWorldTo(world - new Vector3(0, Drop, 0), DropSeconds)
            .SetEase(Ease.OutBounce)
            .SetOwner(this)
            .OnComplete(Fly);
    }

    private void Fly() =>
        Node.MoveWorldTo(Hud.starEndPosition.WorldPosition, FlightSeconds)
            .SetEase(Ease.InSine)
            .SetDelay(FlightDelay)
            .SetOwner(this)
            .OnComplete(Arrive);

    private void Arrive()
    {
        if (!IsActiveAndEnabled)
            return;
        Hud.Effects?.PlayFXOnce(LandEffect, Vector3.Zero, 2, Hud.starEndPosition);
        Hud.UpdateStars(starsToCount);
        SoundManager.Running.PlaySoundEffect(LandSound);
        Node.Destroy();
    }

    protected override void OnDisable() => Node.Destroy();
}
