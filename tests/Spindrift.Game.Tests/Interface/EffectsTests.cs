/*
 * Follows effects through their life on an interface stage: starting, ending, and what is left
 * behind. Manager builds an FXManager with one effect of each kind, reused, copied per play, and
 * standing in the scene, for the first three tests. The others drive the earned-amount popup and
 * the two star flights straight on the stage. Changes go through stage.Run, and time moves only
 * when a test asks for frames or seconds, so the waits between asserts are part of what is
 * checked.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Hud;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

public sealed class EffectsTests
{
    /// <summary>
    /// The star count is 66, so a counter that reads 66 has taken its number from the wallet and
    /// not merely added one for the star.
    /// </summary>
    private static FixedWallet Wallet() => new() { Amounts = { [HudResource.Stars] = 66 } };

    /// <summary>
    /// The caller owns the returned stage and must dispose it, which is why the tests take it over
    /// with a using of their own.
    /// </summary>
    private static (InterfaceStage, FXManager, Node OnScene) Manager()
    {
        var stage = new InterfaceStage();
        var (manager, onScene) = stage.Run(() =>
        {
            var holder = new Node("Effects");
            var burst = new Node("Burst").With(new ParticleSystem("sparkle-burst"));
            holder.Add(burst);
            var made = new FXManager
            {
                fxList =
                [
                    new FX { fxName = "Sparkles", particleObjTemplate = "sparkle-burst" },
                    new FX
                    {
                        fxName = "Coins",
                        particleObjTemplate = "coins-earned",
                        isPlayOnce = true,
                    },
                    new FX { fxName = "OnScene", particleOnScene = burst },
                ],
            };
            holder.AddComponent(made);
            stage.Canvas.Add(holder);
            return (made, burst);
        });
        stage.Frames(1);
        return (stage, manager, onScene);
    }

    /// <summary>
    /// The effect's node is switched off at the end and not destroyed, so the same node can serve
    /// the next play.
    /// </summary>
    [Fact]
    public void A_reused_effect_plays_and_switches_itself_off_once_over()
    {
        var (stage, manager, _) = Manager();
        using var _ = stage;
        var fx = manager.GetFXByName("Sparkles")!;

        stage.Run(() => manager.PlayFX("Sparkles"));
        stage.Frames(2);
        Assert.True(fx.IsPlaying());
        Assert.True(fx.parent!.ActiveSelf);
        stage.Seconds(3.5);

        Assert.False(fx.parent.ActiveSelf);
        Assert.Empty(stage.Host.Log.Errors);
    }

    /// <summary>
    /// Two plays in the same step give two nodes. The effect's parent then points at the second,
    /// yet the first must still be removed in its turn.
    /// </summary>
    [Fact]
    public void Play_once_copies_each_live_their_time_and_the_effect_keeps_the_newest()
    {
        var (stage, manager, _) = Manager();
        using var _ = stage;

        var (first, second) = stage.Run(() =>
            (manager.PlayFXOnce("Coins", Vector3.Zero, 1, null)!, manager.PlayFXOnce("Coins", Vector3.Zero, 1, null)!)
        );
        stage.Frames(2);
        Assert.NotSame(first, second);
        Assert.Same(second, manager.GetFXByName("Coins")!.parent);
        stage.Seconds(1.2);

        Assert.True(first.IsDestroyed && second.IsDestroyed);
    }

    /// <summary>
    /// Three plays in a row leave one system in the list; if a play added to the list without
    /// clearing it, there would be three.
    /// </summary>
    [Fact]
    public void A_scene_effect_refills_its_systems_at_each_play_without_growing()
    {
        var (stage, manager, onScene) = Manager();
        using var _ = stage;

        stage.Run(() =>
        {
            manager.PlayFXOnScene("OnScene");
            manager.PlayFXOnScene("OnScene");
            manager.PlayFXOnScene("OnScene");
        });

        Assert.Single(manager.GetFXByName("OnScene")!.fxParticleSystems);
        Assert.True(onScene.ActiveSelf);
    }

    [Theory]
    [InlineData(true, " + 1,500")]
    [InlineData(false, " + 1500")]
    public void An_earned_amount_pops_up_rises_and_removes_itself(bool grouped, string text)
    {
        using var stage = new InterfaceStage();
        var effect = stage.Run(() => ResourceEffect.Create(stage.Canvas));

        stage.Run(() => effect.ShowEarnResourceIcon(UserResourcesKey.Cash, 1500, new Vector3(0, 100, 0), 1, grouped));
        stage.Frames(1);
        Assert.Equal(text, effect.m_text.Text);
        Assert.Equal("icons/coin", effect.m_image?.PictureKey);
        stage.Seconds(0.6);
        // The popup started at a height of 100 and has risen 40 by now, compared to one decimal.
        Assert.Equal(140, effect.Node.Position.Y, 1);
        stage.Seconds(1.2);

        Assert.True(effect.Node.IsDestroyed);
    }

    [Fact]
    public void A_star_flies_to_the_counter_and_counts_there()
    {
        using var stage = new InterfaceStage();
        var hud = stage.Run(() =>
        {
            var parts = TopHud.Build(Wallet());
            stage.Canvas.Add(parts);
            return parts;
        });
        stage.Frames(1);
        stage.Run(() =>
        {
            var star = new Node("FlyingStar").With(new StarIdleMovementBehavior { Hud = hud.Handler });
            stage.Canvas.Add(star);
        });

        stage.Seconds(1);
        // The wallet already holds 66, but the counter must wait for the star to land before it
        // shows them.
        Assert.Equal("0", stage.Finger.Reads("Stars"));
        stage.Seconds(1.5);

        Assert.Equal("66", stage.Finger.Reads("Stars"));
        Assert.True(stage.Sound.activeSFX.ContainsKey(StarIdleMovementBehavior.LandSound));
        Assert.Null(stage.Finger.Find("FlyingStar"));
    }

    [Fact]
    public void An_island_star_rises_falls_rests_and_lands_exactly_on_the_counter()
    {
        using var stage = new InterfaceStage();
        var (hud, star) = stage.Run(() =>
        {
            var parts = TopHud.Build(Wallet());
            var ceiling = new Node("Ceiling") { Position = new Vector3(0, 300, 0) };
            var floor = new Node("Floor") { Position = new Vector3(0, -200, 0) };
            stage.Canvas.Add(parts, ceiling, floor);
            var node = new Node("IslandStar").With(
                new StarMovementBehaviour
                {
                    Hud = parts.Handler,
                    Ceiling = ceiling,
                    Floor = floor,
                }
            );
            stage.Canvas.Add(node);
            return (parts, node);
        });
        var heights = new List<float>();
        var end = Vector3.Zero;

        // At most 240 frames, so a star that never lands cannot hang the test. The position is
        // read after each frame, including the one that destroys the star, so end is where it was
        // last.
        for (var i = 0; i < 60 * 4 && !star.IsDestroyed; i++)
        {
            stage.Frames(1);
            end = star.WorldPosition;
            heights.Add(end.Y);
        }

        var target = hud.Handler.starEndPosition.WorldPosition;
        // The ceiling is at 300 and the floor at -200. Ten units of slack are allowed, since a
        // sampled frame need not fall on the turning point.
        Assert.True(heights.Max() > 290 && heights.Min() < -190);
        // Compared without tolerance: the flight has to finish on the counter itself, not just
        // near it.
        Assert.Equal((target.X, target.Y), (end.X, end.Y));
        Assert.Equal("66", stage.Finger.Reads("Stars"));
    }
}
