using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

public sealed class CannonTests
{
    private static readonly string[] ShotActions =
    [
        MVCNotifications.AttackIsland.ShootToDamage,
        MVCNotifications.AttackIsland.ShootToDamageShield,
        MVCNotifications.AttackIsland.CannonAttack,
        MVCNotifications.AttackIsland.CannonBallHitBuilding,
        MVCNotifications.AttackIsland.CannonBallHitShield,
        MVCNotifications.AttackIsland.EndAttackProcess,
    ];

    [Theory]
    [InlineData(73, 0, -50)]
    [InlineData(40, 40, 0)]
    [InlineData(-30, 10, 20.5)]
    public void The_cannon_turns_by_how_far_the_building_stands_off_the_island(float x, float island, float degrees) =>
        Assert.Equal(degrees, CannonAim.Rotation(x, island), 1);

    [Fact]
    public void The_flight_weights_run_from_nothing_to_the_whole_step()
    {
        Assert.Equal((0f, 1f), (CannonAim.OutCubic(0, 0, 1, 1), MathF.Round(CannonAim.OutCubic(1, 0, 1, 1), 3)));
        Assert.Equal((0f, 1f), (CannonAim.InElastic(0, 0, 1, 1), MathF.Round(CannonAim.InElastic(1, 0, 1, 1), 3)));
    }

    [Fact]
    public void A_building_shot_fires_after_the_turn_hits_and_ends_carrying_the_buildings_own_place()
    {
        using var wheel = new WheelStage();
        var building = new Node("Building") { Position = new Vector3(73, 120, 0) };
        object[]? ended = null;
        wheel.Run(() =>
        {
            wheel.Host.Scenes.Loaded[0].Add(building);
            wheel.Parts.view.Node.AddComponent(new Catch(data => ended = data));
        });
        var start = wheel.Heard.Count;

        wheel.Run(() =>
            wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.damageBuilding, null, [building])
        );
        wheel.Seconds(1.05);
        var turned = wheel.Parts.deck.cannonBone.Angle;
        wheel.Seconds(2.2);

        Assert.Equal(-50, turned, 1);
        Assert.Equal(
            [
                MVCNotifications.AttackIsland.ShootToDamage,
                MVCNotifications.AttackIsland.CannonAttack,
                MVCNotifications.AttackIsland.CannonBallHitBuilding,
                MVCNotifications.AttackIsland.EndAttackProcess,
            ],
            wheel.Heard.Skip(start).Where(ShotActions.Contains)
        );
        Assert.Equal(building.WorldPosition, Assert.IsType<Vector3>(ended![0]));
    }

    [Fact]
    public void A_shield_shot_aims_straight_and_is_blocked_before_the_ball_leaves()
    {
        using var wheel = new WheelStage();
        var start = wheel.Heard.Count;

        wheel.Run(() => wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.hitShield, null, []));
        wheel.Seconds(1.8);
        var blockedBeforeLaunch =
            wheel.Heard.Contains(MVCNotifications.AttackIsland.CannonBallHitShield)
            && !wheel.Parts.deck.cannonBall.ActiveSelf;
        wheel.Seconds(3);

        Assert.True(blockedBeforeLaunch);
        Assert.Equal(0, wheel.Parts.deck.cannonBone.Angle, 1);
        Assert.Equal(
            [
                MVCNotifications.AttackIsland.ShootToDamageShield,
                MVCNotifications.AttackIsland.CannonAttack,
                MVCNotifications.AttackIsland.CannonBallHitShield,
                MVCNotifications.AttackIsland.EndAttackProcess,
            ],
            wheel.Heard.Skip(start).Where(ShotActions.Contains)
        );
    }

    private sealed class Catch(Action<object[]> ended) : InGamePlayNotifiable
    {
        public override void MVCStart() { }

        public override void OnInGamePlayNotification(string action, Node? target, object[] data)
        {
            if (action == MVCNotifications.AttackIsland.EndAttackProcess && data.Length > 0)
                ended(data);
        }
    }
}
