using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Overlay;

/// <summary>
/// The first screens' scenery, the splash's and the loading screen's alike: the wheel's sky and sea with far isles
/// and clouds, the wave porthole and the game's name under it.
/// </summary>
public static class TitleScenery
{
    /// <summary>The name's lettering size, in canvas units.</summary>
    private const float NameSize = 96;

    private static readonly Vector2 NameBox = new(640, 130);

    /// <summary>Where the sky picture meets the sea, in canvas units from the middle; the wheel's horizon too.</summary>
    private const float Horizon = -80;

    /// <summary>Sky, sea and far scenery, stretched over <paramref name="screen"/>; first in its draw order.</summary>
    public static void Backdrop(Node screen)
    {
        var deep = new Node("Deep").With(new Image { Color = Palette.Blue.Shade, HitTarget = false });
        var sky = new Node("Sky").With(new Image("scene/sky") { PreserveAspect = false, HitTarget = false });
        var sea = TopLeft("Sea", "scene/island-sea");
        screen.Add(deep, sky, sea);
        deep.Stretch();
        sky.Stretch(0, 640 + Horizon, 0, 0);
        screen.Add(
            Picture("FarIsleLeft", "scene/far-isle", new Vector2(-250, Horizon), 0.9f),
            Picture("FarIsleRight", "scene/far-isle", new Vector2(270, Horizon - 6), 0.6f),
            Picture("CloudLarge", "scene/cloud-large", new Vector2(-220, 540), 1),
            Picture("CloudSmall", "scene/cloud-small", new Vector2(220, 120), 1),
            Picture("CloudFar", "scene/cloud-small", new Vector2(-60, 40), 0.7f)
        );
    }

    /// <summary>The game's name in big white lettering, centred <paramref name="below"/> units under its parent's middle.</summary>
    public static Node Name(float below)
    {
        var style = Lettering.Style(NameSize) with { Wrap = false };
        var name = new Node("GameName") { SizeDelta = NameBox, Position = new Vector3(0, -below, 0) }.With(
            new Label(
                BuiltInWords.GameName,
                style.Shrinking(Lettering.MinSize),
                Lettering.Look(Palette.Ink, Color.White)
            )
        );
        return name;
    }

    private static Node Picture(string name, string key, Vector2 at, float scale)
    {
        var node = new Node(name) { Position = new Vector3(at, 0) }.With(new Image(key) { HitTarget = false });
        node.GetComponent<Image>()!.NativeSize(scale);
        return node;
    }

    private static Node TopLeft(string name, string key)
    {
        var node = new Node(name) { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1) }.With(
            new Image(key) { HitTarget = false }
        );
        node.GetComponent<Image>()!.NativeSize();
        return node;
    }
}
