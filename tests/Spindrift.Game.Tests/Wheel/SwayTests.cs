using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

public sealed class SwayTests
{
    /// <summary>The first frames, in which the moves are counted: the gull's quarter swing.</summary>
    private const int CountedFrames = 24;

    /// <summary>
    /// A slow sway (the sunburst's four degrees over 24 s) moves its node in steps of half a unit at its farthest
    /// point, on some of the idle beats, and still swings its whole way by a quarter of its period; a fast one (a
    /// gull's) moves on every beat, every other frame at sixty a second.
    /// </summary>
    [Theory]
    [InlineData(4f, 24f, 6, 11)]
    [InlineData(6f, 1.6f, 11, 12)]
    public void A_sway_applies_a_pose_once_it_moves_half_a_unit(
        float degrees,
        float period,
        int fewestMoves,
        int mostMoves
    )
    {
        using var bare = new BareHost();
        var node = new Node("Swaying") { SizeDelta = new Vector2(1200, 1200) };
        bare.Run(() => bare.Scene.Add(node.With(new Sway { degrees = degrees, turnPeriod = period })));
        var (moves, last, widest) = (0, node.Angle, 0f);
        for (var frame = 0; frame < (int)(period * 60 / 4); frame++)
        {
            bare.Frames(1);
            if (frame < CountedFrames && node.Angle != last)
                moves++;
            last = node.Angle;
            widest = MathF.Max(widest, node.Angle);
        }
        Assert.InRange(moves, fewestMoves, mostMoves);
        Assert.Equal(degrees, widest, 0.1f);
    }
}
