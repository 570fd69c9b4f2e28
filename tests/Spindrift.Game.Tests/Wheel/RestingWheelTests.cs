using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>The resting wheel as the window draws it: only what changed, on the idle motion's beat.</summary>
public sealed class RestingWheelTests
{
    private const int Width = 540;
    private const int Height = 960;
    private const int SettleFrames = 10;

    /// <summary>
    /// The rays turn, the sea and gulls sway and the pet breathes, all on one beat at half the frame rate: the
    /// frames between beats change nothing and are not drawn. (A frame or two more may draw what the server's
    /// answers change meanwhile.)
    /// </summary>
    [Fact]
    public void A_resting_wheel_moves_on_the_idle_beat_and_draws_nothing_between_beats()
    {
        using var world = new World();
        var player = world.Start(Players.OnIsland(1));
        player.Frames(120);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        var rays = player.Run(() => player.InMain<SkyMotion>().Node.FindDeep("Sunburst")!);
        var turnedFrom = player.Run(() => rays.Angle);
        // The first frame is drawn whole, and its pictures settle on their rasters over the next few.
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            player.Run(() => renderer.DrawChanges(player.Host, surface.Canvas, Width, Height));
            player.Frames(1);
        }
        const int frames = 240;
        var drawn = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            player.Frames(1);
            if (player.Run(() => renderer.DrawChanges(player.Host, surface.Canvas, Width, Height)))
                drawn++;
        }

        Assert.InRange(drawn, frames / 4, frames * 3 / 5);
        Assert.NotEqual(turnedFrom, player.Run(() => rays.Angle));
    }
}
