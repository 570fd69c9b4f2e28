using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Wheel.Screen;

namespace Spindrift.Game.Islands.Construction;

/// <summary>
/// The building screen's scenery: the wheel's sky and sea carried on down to the screen's foot, with rolling
/// crests, surf about the island's shore and the deck's edge in front.
/// </summary>
internal static class IslandBackdrop
{
    /// <summary>Where the sky picture meets the sea, in canvas units from the middle; the wheel's horizon too.</summary>
    public const float Horizon = -80;

    /// <summary>Crests far off: small and slow, between the far isles and the island's flanks.</summary>
    private static readonly Vector3[] FarCrests = [new(-300, -120, 0.45f), new(310, -135, 0.5f), new(-250, -200, 0.6f)];

    /// <summary>Crests near the foot of the screen, either side of the build button, larger as they come closer.</summary>
    private static readonly Vector3[] NearCrests =
    [
        new(-300, -330, 0.8f),
        new(290, -360, 0.85f),
        new(-220, -430, 1f),
        new(320, -450, 1f),
        new(-320, -500, 1.1f),
    ];

    /// <summary>Foam that breaks on the shore: where the ground's shallows meet the open sea, island units.</summary>
    private static readonly Vector3[] Surf =
    [
        new(-330, -180, 0.7f),
        new(330, -210, 0.7f),
        new(-270, -330, 0.8f),
        new(250, -350, 0.75f),
        new(-60, -410, 0.9f),
    ];

    public static Node Build()
    {
        var node = new Node("Backdrop");
        var deep = new Node("Deep").With(new Image { Color = Palette.Blue.Shade, HitTarget = false });
        node.Add(deep, TopLeft("Sky", "scene/sky"), TopLeft("Sea", "scene/island-sea"));
        node.Add(
            Widgets.Picture("FarIsleLeft", "scene/far-isle", -250, Horizon, 0.9f),
            Widgets.Picture("FarIsleRight", "scene/far-isle", 270, Horizon - 6, 0.6f),
            Widgets.Picture("CloudLarge", "scene/cloud-large", -180, 300).With(new Drift { Speed = 7 }),
            Widgets.Picture("CloudSmall", "scene/cloud-small", 230, 230).With(new Drift { Speed = 11 }),
            Widgets.Picture("CloudFar", "scene/cloud-small", -40, 130, 0.7f).With(new Drift { Speed = 4 }),
            Widgets.Picture("Gull", "scene/gull", 120, 380).With(new Drift { Speed = -26, Bob = 8 }),
            Widgets.Picture("GullBehind", "scene/gull", 190, 350, 0.7f).With(new Drift { Speed = -24, Bob = 6 }),
            Crests("FarWaves", FarCrests, reach: 8, opacity: 0.55f),
            Crests("Surf", Surf, reach: 6, opacity: 0.85f)
        );
        node.Stretch();
        deep.Stretch();
        return node;
    }

    /// <summary>The crests before the island and the deck's edge that the build button stands on.</summary>
    public static Node Foreground()
    {
        var node = new Node("Foreground");
        node.Add(Crests("NearWaves", NearCrests, reach: 16, opacity: 0.7f), TopLeft("DeckStrip", "scene/deck-strip"));
        node.Stretch();
        return node;
    }

    /// <summary>White crests that roll to and fro, each out of step with the one before.</summary>
    private static Node Crests(string name, Vector3[] places, float reach, float opacity)
    {
        var crests = new Node(name);
        for (var i = 0; i < places.Length; i++)
        {
            var place = places[i];
            var crest = Widgets.Picture(name + "Crest", "scene/wave", place.X, place.Y, place.Z);
            crest.GetComponent<Image>()!.Color = Color.White.WithAlpha(opacity);
            crest.AddComponent(
                new Sway
                {
                    bob = new Vector2(reach, reach / 5),
                    bobPeriod = 3.2f + i * 0.45f,
                    phase = i * 1.1f,
                }
            );
            crests.Add(crest);
        }
        return crests;
    }

    /// <summary>Full-width scenery, anchored at the screen's top left as its picture is.</summary>
    private static Node TopLeft(string name, string key)
    {
        var node = new Node(name) { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1) }.With(
            new Image(key) { HitTarget = false }
        );
        node.GetComponent<Image>()!.NativeSize();
        return node;
    }
}
