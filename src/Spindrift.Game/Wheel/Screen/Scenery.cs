using System.Numerics;
using Spindrift.Engine;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>Sky, clouds, gulls, far islands and the sea behind the wheel; all of it moves a little, none of it in step.</summary>
internal static class Scenery
{
    /// <summary>The screen's top left, where full-width scenery is anchored.</summary>
    private static readonly Vector2 TopLeft = new(-360, 640);

    /// <summary>Behind the wheel's axis, so its rays fan out from the wheel.</summary>
    private static readonly Vector2 SunburstAt = new(0, 60);

    /// <summary>
    /// How far the rays' picture turns at its corners before it is drawn again: the rays fade out at 900 units and
    /// show no farther than 700 from their centre, where this step is one unit. Each step redraws the whole sky.
    /// </summary>
    private const float RaysStep = 2;

    /// <summary>Where a string of flags is tied at the screen's edge, under the rival's card.</summary>
    private const float BuntingHeight = 447;

    public sealed record Parts(Node root, SkyMotion sky);

    public static Parts Build()
    {
        var root = new Node("Scenery");
        var sea = Picture("Sea", "scene/sea", TopLeft);
        sea.AddComponent(new Sway { bob = new Vector2(0, 3), bobPeriod = 5 });
        // What pans with the screen: the clouds, gulls and far islands; the sky and sea span every pan.
        var far = new Node("FarScenery");
        var sky = root.AddComponent(new SkyMotion { panned = far });
        far.Add(
            // The high clouds drift below the shields' plate: level with it, they would show as white scraps
            // either side of it while passing behind.
            Cloud("CloudLarge", "scene/cloud-large", new Vector2(-210, 415), 0.8f, 9, sky),
            Cloud("CloudSmall", "scene/cloud-small", new Vector2(230, 470), 0.9f, 14, sky),
            Cloud("CloudFar", "scene/cloud-small", new Vector2(40, 300), 0.6f, 6, sky),
            Gull("Gull", new Vector2(150, 420), 0, sky),
            Gull("Gull", new Vector2(200, 440), 1.3f, sky),
            Picture("FarIsle", "scene/far-isle", new Vector2(-270, -80), 0.75f),
            Picture("FarIsle", "scene/far-isle", new Vector2(300, -84), 0.55f)
        );
        var sunburst = Picture("Sunburst", "scene/sunburst", SunburstAt);
        sunburst.AddComponent(
            new Sway
            {
                degrees = 4,
                turnPeriod = 24,
                stepUnits = RaysStep,
            }
        );
        root.Add(Picture("Sky", "scene/sky", TopLeft), sunburst, far, sea, Waves(), Bunting(1), Bunting(-1));
        return new Parts(root, sky);
    }

    /// <summary>A string of flags from one edge towards the wheel; −1 is the right edge's, mirrored.</summary>
    private static Node Bunting(int side)
    {
        var flags = Picture("Bunting", "scene/bunting", new Vector2(-360 * side, BuntingHeight));
        flags.Scale = new Vector3(side, 1, 1);
        flags.AddComponent(
            new Sway
            {
                degrees = 1.2f * side,
                turnPeriod = 3.6f,
                bob = new Vector2(0, 2),
                bobPeriod = 2.9f,
                phase = side > 0 ? 0 : 1.1f,
            }
        );
        return flags;
    }

    private static Node Cloud(string name, string key, Vector2 at, float scale, float speed, SkyMotion sky) =>
        Picture(name, key, at, scale).With(new Drift(speed, 470) { sky = sky });

    private static Node Gull(string name, Vector2 at, float phase, SkyMotion sky)
    {
        var gull = Picture(name, "scene/gull", at, 0.6f);
        gull.AddComponent(
            new Sway
            {
                degrees = 6,
                turnPeriod = 1.6f,
                bob = new Vector2(0, 8),
                bobPeriod = 3,
                phase = phase,
            }
        );
        var flight = new Node(name + "Flight") { Position = Vector3.Zero }.With(new Drift(-22, 420) { sky = sky });
        flight.Add(gull);
        return flight;
    }

    private static Node Waves()
    {
        var waves = new Node("Waves");
        Vector2[] places = [new(-250, -120), new(-60, -150), new(170, -110), new(290, -170), new(-300, -190)];
        for (var i = 0; i < places.Length; i++)
        {
            var wave = Picture("Wave", "scene/wave", places[i], 0.7f);
            wave.AddComponent(
                new Sway
                {
                    bob = new Vector2(14, 3),
                    bobPeriod = 3.5f + i * 0.4f,
                    phase = i * 0.9f,
                }
            );
            waves.Add(wave);
        }
        return waves;
    }
}
