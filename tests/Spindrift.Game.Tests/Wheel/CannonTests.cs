/*
 * Checks the deck's cannon from its aiming maths up to whole shots played on a WheelStage. The
 * play tests put the deck in the state they need, send damageBuilding or hitShield as an in-game
 * notification, advance the stage by set times and then read node positions, clip names or the
 * notifications in wheel.Heard. The times matter: they pick moments after the turn but before the
 * ball leaves, or after the shot has ended. Each stage is created by its own test and disposed
 * with it, so shots share no state.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

public sealed class CannonTests
{
    /// <summary>
    /// Filters wheel.Heard down to the steps of a shot, so the order checks are not upset by other
    /// notifications sent in the same seconds.
    /// </summary>
    private static readonly string[] ShotActions =
    [
        MVCNotifications.AttackIsland.ShootToDamage,
        MVCNotifications.AttackIsland.ShootToDamageShield,
        MVCNotifications.AttackIsland.CannonAttack,
        MVCNotifications.AttackIsland.CannonBallHitBuilding,
        MVCNotifications.AttackIsland.CannonBallHitShield,
        MVCNotifications.AttackIsland.EndAttackProcess,
    ];

    /// <summary>
    /// The offsets are added to the cannon's position, so each case is a direction seen from the
    /// cannon: (300, 300) lies 45 degrees right of straight up and gives -45, and (500, 0) lies
    /// level to the right and gives -90. The results are compared to one decimal.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0)]
    [InlineData(300, 300, -45)]
    [InlineData(-300, 300, 45)]
    [InlineData(500, 0, -90)]
    public void The_turn_is_measured_from_straight_up_and_is_negative_to_the_right(float x, float y, float degrees) =>
        Assert.Equal(degrees, CannonAim.Rotation(new Vector2(x, y) + Cannon, Cannon), 1);

    /// <summary>
    /// Kept away from the origin, so a rotation that forgot to subtract the cannon's position would
    /// fail the cases above.
    /// </summary>
    private static readonly Vector2 Cannon = new(20, -500);

    /// <summary>
    /// The depth is the canvas distance turned into canvas units, which puts the point twice as far
    /// from the eye as the canvas. Both coordinates therefore halve, from (300, 200) to (150, 100).
    /// </summary>
    [Fact]
    public void A_point_as_deep_again_as_the_canvas_shows_half_as_far_from_the_middle() =>
        Assert.Equal(
            new Vector2(150, 100),
            Perspective.OnScreen(new Vector3(300, 200, Projection.CanvasDepth / Projection.WorldPerCanvasUnit))
        );

    /// <summary>
    /// Wherever the building stands, once the cannon has turned its barrel points at it: the barrel's line, as the
    /// picture draws it, through the mount's mirror and the cannon's own turn.
    /// </summary>
    [Theory]
    [InlineData(250, 300)]
    [InlineData(-250, 300)]
    [InlineData(40, 450)]
    [InlineData(-320, 60)]
    public void The_turned_cannon_points_its_barrel_at_the_building(float x, float y)
    {
        using var wheel = new WheelStage();
        var deck = wheel.Parts.deck;
        var building = new Node("Building") { Position = new Vector3(x, y, 0) };
        wheel.Run(() => wheel.Host.Scenes.Loaded[0].Add(building));
        wheel.Run(deck.SetDeckToAttackMode);
        // Gives the cannon time to roll in before it is told to aim; the miss is measured from its
        // final place.
        wheel.Seconds(1.5);

        wheel.Run(() =>
            wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.damageBuilding, null, [building])
        );
        // Long enough for the turn to finish, yet before the ball is fired, so the cannon is read
        // while it holds its aim.
        wheel.Seconds(1.1);

        Assert.InRange(MissedBy(deck.cannonBone, building.WorldPosition), -6, 6);
    }

    /// <summary>Degrees between the barrel's line, as the picture draws it on the turned cannon, and the line to a point.</summary>
    private static float MissedBy(Node cannon, Vector3 target)
    {
        // The barrel's direction at rest is (cos, sin) of its elevation. TransformNormal applies
        // the node's turn and mirror but not its position, which is what a direction needs.
        var elevation = CannonAim.BarrelElevation * MathF.PI / 180;
        var barrel = Vector3.TransformNormal(
            new Vector3(MathF.Cos(elevation), MathF.Sin(elevation), 0),
            cannon.WorldMatrix
        );
        var toTarget = target - cannon.WorldPosition;
        // The result is positive when the barrel lies counter-clockwise of the target: a barrel at
        // 95 degrees and a target at 90 give 5. The callers allow 6 degrees either way.
        return (MathF.Atan2(barrel.Y, barrel.X) - MathF.Atan2(toTarget.Y, toTarget.X)) * 180 / MathF.PI;
    }

    [Fact]
    public void The_flight_weights_run_from_nothing_to_the_whole_step()
    {
        // Only the first argument changes, from 0 to 1. The start is compared exactly, while the
        // end is rounded to three decimals because it may miss 1 by a tiny fraction.
        Assert.Equal((0f, 1f), (CannonAim.OutCubic(0, 0, 1, 1), MathF.Round(CannonAim.OutCubic(1, 0, 1, 1), 3)));
        Assert.Equal((0f, 1f), (CannonAim.InElastic(0, 0, 1, 1), MathF.Round(CannonAim.InElastic(1, 0, 1, 1), 3)));
    }

    [Fact]
    public void A_building_shot_fires_after_the_turn_hits_and_ends_carrying_the_buildings_own_place()
    {
        using var wheel = new WheelStage();
        var building = new Node("Building") { Position = new Vector3(150, 120, 0) };
        object[]? ended = null;
        wheel.Run(() =>
        {
            wheel.Host.Scenes.Loaded[0].Add(building);
            // The notification list is used only for the order of actions, so a listener on the
            // view's node is needed to keep the data that came with the end of the attack.
            wheel.Parts.view.Node.AddComponent(new Catch(data => ended = data));
        });
        // Taken after the setup, so that only what the shot itself sends is compared below.
        var start = wheel.Heard.Count;

        wheel.Run(() =>
            wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.damageBuilding, null, [building])
        );
        // Covers the whole shot: the turn, the firing, the flight, the hit and the closing
        // notification.
        wheel.Seconds(3.25);

        Assert.Equal(
            [
                MVCNotifications.AttackIsland.ShootToDamage,
                MVCNotifications.AttackIsland.CannonAttack,
                MVCNotifications.AttackIsland.CannonBallHitBuilding,
                MVCNotifications.AttackIsland.EndAttackProcess,
            ],
            wheel.Heard.Skip(start).Where(ShotActions.Contains)
        );
        // The data must hold the world position itself as a Vector3, not the node; had the shot
        // not ended, ended would still be null and the test would fail here.
        Assert.Equal(building.WorldPosition, Assert.IsType<Vector3>(ended![0]));
    }

    [Theory]
    [InlineData(-150, -1)]
    [InlineData(150, 1)]
    public void The_cannon_turns_about_to_face_the_building_never_edge_on_and_its_ball_leaves_from_that_side(
        float x,
        int facing
    )
    {
        using var wheel = new WheelStage();
        var deck = wheel.Parts.deck;
        var building = new Node("Building") { Position = new Vector3(x, 120, 0) };
        wheel.Run(() => wheel.Host.Scenes.Loaded[0].Add(building));
        wheel.Run(deck.SetDeckToAttackMode);
        wheel.Seconds(1.5);
        // The side-on cannon drawn at its narrowest, against its width at rest: a turn eased through the
        // mirror would pass through nothing.
        var narrowest = float.MaxValue;
        // Steps one frame at a time so that a brief narrowing is not missed between samples. The
        // absolute value is taken because facing left is a negative X scale: -1 and 1 are equally
        // wide.
        void Watch(double seconds)
        {
            for (var i = 0; i < seconds * wheel.FrameRate; i++)
            {
                wheel.Frames(1);
                narrowest = MathF.Min(narrowest, MathF.Abs(deck.cannonMount.Scale.X));
            }
        }

        wheel.Run(() =>
            wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.damageBuilding, null, [building])
        );
        Watch(1.05);
        // Read once the turn is over: the sign of the mount's X scale is the side it faces, -1 for
        // the building at -150 and 1 for the one at 150.
        var faced = deck.cannonMount.Scale.X;
        // Still in the mouth: the ball is fired 1.76 s after the aim began.
        wheel.Seconds(0.5);
        // By now 1.55 s have passed since the aim began, so the ball's offset from the cannon
        // still shows which side the mouth is on.
        var ballSide = MathF.Sign(deck.cannonBall.WorldPosition.X - deck.cannonBone.WorldPosition.X);
        wheel.Seconds(3);
        wheel.Run(deck.SetDeckBackFromAttack);
        // The way back is watched as well, since the cannon facing left has to turn again to reach
        // its resting side.
        Watch(1);

        Assert.Equal(facing, faced, 3);
        Assert.Equal(facing, ballSide);
        // A smooth flip from 1 to -1 would bring the narrowest width close to 0; the lower bound
        // of 0.85 allows a slight squeeze but not that.
        Assert.InRange(narrowest, 0.85f, 1.01f);
    }

    [Fact]
    public void A_building_on_the_left_is_aimed_at_as_the_mirror_of_one_as_far_on_the_right()
    {
        // Each side gets a stage of its own, so the second shot does not start from the pose the
        // first one left behind.
        Vector2 Muzzle(float x)
        {
            using var wheel = new WheelStage();
            var deck = wheel.Parts.deck;
            var building = new Node("Building") { Position = new Vector3(x, 120, 0) };
            wheel.Run(() => wheel.Host.Scenes.Loaded[0].Add(building));
            wheel.Run(deck.SetDeckToAttackMode);
            wheel.Seconds(1.5);
            wheel.Run(() =>
                wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.damageBuilding, null, [building])
            );
            wheel.Seconds(1.2);
            // At 1.2 s the ball is still in the mouth, so its offset from the cannon is the
            // mouth's place, free of where the cannon stands on the deck.
            var offset = deck.cannonBall.WorldPosition - deck.cannonBone.WorldPosition;
            return new Vector2(offset.X, offset.Y);
        }

        var (left, right) = (Muzzle(-300), Muzzle(300));

        // A true mirror negates X and keeps Y: a mouth at (80, 90) for the right-hand building
        // must be at (-80, 90) for the left-hand one.
        Assert.Equal(-right.X, left.X, 1);
        Assert.Equal(right.Y, left.Y, 1);
    }

    [Fact]
    public void A_shield_shot_aims_at_the_islands_middle_and_is_blocked_before_the_ball_leaves()
    {
        using var wheel = new WheelStage();
        var deck = wheel.Parts.deck;
        // Loads the cannon without entering attack mode, which is why the aim below is measured
        // against the middle of the screen.
        wheel.Run(deck.LoadCannon);
        wheel.Seconds(1);
        var start = wheel.Heard.Count;

        wheel.Run(() => wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.hitShield, null, []));
        wheel.Seconds(1.8);
        // Outside an attack there is no island: its middle is the screen's.
        var missed = MissedBy(deck.cannonBone, Vector3.Zero);
        // All three facts have to hold at the same moment, so they are read together before time
        // moves on: the block has been announced while the ball is still shown and still at its
        // resting position.
        var blockedBeforeLaunch =
            wheel.Heard.Contains(MVCNotifications.AttackIsland.CannonBallHitShield)
            && deck.cannonBall.ActiveInHierarchy
            && deck.cannonBall.Position == deck.cannonBallRest;
        // Lets the blocked shot run to its end, as the list below includes the closing
        // notification.
        wheel.Seconds(3);

        Assert.True(blockedBeforeLaunch);
        Assert.InRange(missed, -6, 6);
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

    [Fact]
    public void The_loaded_ball_waits_in_the_mouth_moving_and_the_power_shot_reloads_it()
    {
        using var wheel = new WheelStage();
        var deck = wheel.Parts.deck;
        var ball = deck.cannonBallSpine;

        wheel.Run(deck.SetDeckToAttackMode);
        wheel.Seconds(1.2);
        var waiting = (ball.Current(0)?.Clip.Name, deck.cannonBall.ActiveInHierarchy);
        // The bone's place is compared across half a second, because a clip can be current and yet
        // stand still; a frozen idle would pass the name check but not this one.
        var from = ball.Bone("ball")!.Position;
        wheel.Seconds(0.5);
        var moved = ball.Bone("ball")!.Position != from;
        wheel.Run(deck.LoadPowerShot);
        // Short on purpose: the loading clip has to be read while it is still playing.
        wheel.Seconds(0.2);
        var reloading = ball.Current(0)?.Clip.Name;
        wheel.Run(() => wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.hitShield, null, []));
        // Long enough for the shot to be fired, so the clip read next belongs to the ball in
        // flight against the shield and no longer to its loading.
        wheel.Seconds(2.4);
        var flying = ball.Current(0)?.Clip.Name;
        wheel.Seconds(3);

        Assert.Equal(("cannonBall_idle", true), waiting);
        Assert.True(moved);
        Assert.Equal(("cannonBall_load_powerShot", "cannonBall_blocked"), (reloading, flying));
        // After three more seconds the spent ball has switched itself off, not merely been hidden
        // by a parent, which is why ActiveSelf is read.
        Assert.False(deck.cannonBall.ActiveSelf);
        Assert.Empty(wheel.Host.Log.Errors);
    }

    [Fact]
    public void The_deck_has_one_cannon_which_rolls_into_the_spin_buttons_place_for_an_attack_and_back_after_it()
    {
        using var wheel = new WheelStage();
        var deck = wheel.Parts.deck;
        var shown = new List<string[]>();
        void Watch(double seconds)
        {
            // Samples ten times a second, so 1.5 s give 15 readings in each direction.
            for (var step = 0; step < seconds * 10; step++)
            {
                wheel.Seconds(0.1);
                shown.Add(CannonsShown(wheel));
            }
        }

        wheel.Seconds(1);
        var atRest = CannonsShown(wheel);
        wheel.Run(deck.SetDeckToAttackMode);
        Watch(1.5);
        var inAttack = CannonsShown(wheel);
        var spinInAttack = wheel.Finger.Find("Spin");
        wheel.Run(deck.SetDeckBackFromAttack);
        Watch(1.5);

        Assert.Equal(["DeckCannon"], atRest);
        // Exactly one name in each sample rules out both a moment with two cannons and a moment
        // with none while they change places.
        Assert.All(shown, names => Assert.Single(names));
        Assert.Equal(["CannonCarriage"], inAttack);
        // The carriage takes the button's place, so Spin must not be found during the attack and
        // must be back afterwards.
        Assert.Null(spinInAttack);
        Assert.Equal(["DeckCannon"], CannonsShown(wheel));
        Assert.NotNull(wheel.Finger.Find("Spin"));
        Assert.Empty(wheel.Host.Log.Errors);
    }

    /// <summary>The names of the cannons drawn now.</summary>
    private static string[] CannonsShown(WheelStage wheel)
    {
        // Cannons are recognised by the picture they draw, not by node name, so a stray copy under
        // another name is counted too. Inactive branches are skipped, as they are not drawn.
        string[] names = [];
        wheel.Run(() =>
            names = [
                .. wheel
                    .Host.Scenes.Loaded.SelectMany(scene => scene.Roots)
                    .SelectMany(root => root.SelfAndDescendants(includeInactive: false))
                    .Where(node => node.GetComponent<Image>()?.PictureKey is "scene/cannon" or "scene/cannon-carriage")
                    .Select(node => node.Name),
            ]
        );
        return names;
    }

    private sealed class Catch(Action<object[]> ended) : InGamePlayNotifiable
    {
        public override void MVCStart() { }

        public override void OnInGamePlayNotification(string action, Node? target, object[] data)
        {
            // An end without data is ignored, which leaves the test's variable null instead of
            // passing on an empty array.
            if (action == MVCNotifications.AttackIsland.EndAttackProcess && data.Length > 0)
                ended(data);
        }
    }
}
