using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Drawing;

public sealed class FrameAllocationTests
{
    /// <summary>
    /// A resting screen with an idling rig on it and a turned wheel kept as one picture, run and drawn frame after
    /// frame, allocates nothing: garbage made every frame would pause the game now and then for a collection.
    /// </summary>
    [Fact]
    public void Frames_of_a_resting_screen_with_an_idling_rig_allocate_nothing()
    {
        using var bare = new BareHost();
        var rig = new Rig("fox");
        var wheel = new Node("Wheel") { SizeDelta = new System.Numerics.Vector2(300, 300), Angle = 30 }
            .With(new LayerCache())
            .Add(
                new Node("Slice") { SizeDelta = new System.Numerics.Vector2(100, 100) }.With(
                    new Image { Color = new Color(200, 40, 40) }
                ),
                new Node("Other") { SizeDelta = new System.Numerics.Vector2(60, 60) }.With(
                    new Image { Color = new Color(40, 40, 200) }
                )
            );
        bare.Run(() =>
            bare.Scene.Add(
                new Node("Canvas")
                    .With(new Canvas())
                    .Add(
                        new Node("Back").With(new Image()),
                        wheel,
                        new Node("Fox").With(rig).With(new Animator { Rig = rig })
                    )
            )
        );
        var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        void Draw() => renderer.Draw(bare.Host, surface.Canvas, 90, 160);
        Action draw = Draw;
        for (var frame = 0; frame < 60; frame++)
            bare.Host.Frame(1.0 / 60, draw);
        Assert.Empty(bare.Host.Log.Errors);
        Assert.True(wheel.GetComponent<LayerCache>()!.Shown);

        Assert.Equal(
            0,
            Allocations.Fewest(() =>
            {
                for (var frame = 0; frame < 120; frame++)
                    bare.Host.Frame(1.0 / 60, draw);
            })
        );
    }
}
