using System.Numerics;
using Spindrift.Engine;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>Sky, clouds, gulls, far islands and the sea behind the wheel; all of it moves a little, none of it in step.</summary>
internal static class Scenery
{
    /// <summary>The screen's top left, where full-width scenery is anchored.</summary>
    private static readonly Vector2 TopLeft = new(-360, 640);

    public static Node Build()
    {
        var root = new Node("Scenery");
        var sea = Picture("Sea", "scene/sea", TopLeft);
        sea.AddComponent(new Sway { bob = new Vector2(0, 3), bobPeriod = 5 });
        root.Add(
            Picture("Sky", "scene/sky", TopLeft),
            // The high clouds drift below the shields' plate: level with it, they would show as white scraps
            // either side of it while passing behind.
            Cloud("CloudLarge", "scene/cloud-large", new Vector2(-210, 415), 0.8f, 9),
            Cloud("CloudSmall", "scene/cloud-small", new Vector2(230, 470), 0.9f, 14),
            Cloud("CloudFar", "scene/cloud-small", new Vector2(40, 300), 0.6f, 6),
            Gull("Gull", new Vector2(150, 420), 0),
            Gull("Gull", new Vector2(200, 440), 1.3f),
            Picture("FarIsle", "scene/far-isle", new Vector2(-270, -80), 0.75f),
            Picture("FarIsle", "scene/far-isle", new Vector2(300, -84), 0.55f),
            sea,
            Waves()
        );
        return root;
    }

    private static Node Cloud(string name, string key, Vector2 at, float scale, float speed) =>
        Picture(name, key, at, scale).With(new Drift(speed, 470));

    private static Node Gull(string name, Vector2 at, float phase)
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
        var flight = new Node(name + "Flight") { Position = Vector3.Zero }.With(new Drift(-22, 420));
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
