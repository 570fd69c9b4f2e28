using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Wheel.Looks;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>
/// The wheel: handles behind the rim, the rim and its lamps, the turning face with its three layers and the
/// dividers, the hub, and the pointer at the top. Only the face and the handles turn.
/// </summary>
internal static class WheelFace
{
    private const int Handles = 8;
    private const int Lamps = 20;
    private const float LampRadius = 262;
    private const float PointerHeight = 276;

    public sealed record Parts(
        Node root,
        Node body,
        Node wedges,
        Node icons,
        Node labels,
        Node pointer,
        WheelLooks looks
    );

    public static Parts Build(Vector2 at, float scale)
    {
        var root = new Node("Wheel") { Position = new Vector3(at, 0), Scale = new Vector3(scale, scale, 1) };
        var body = new Node("Face");
        var wedges = new Node("Wedges");
        var icons = new Node("Icons");
        var labels = new Node("Labels");
        var dividers = Picture("Dividers", "wheel/dividers", Vector2.Zero);
        // The dividers are drawn between slices centred on the whole tenths; ours are centred half a slice on.
        dividers.Angle = 18;
        body.Add(wedges, dividers, icons, labels);
        // The slices turn as one: kept as one picture while they do, the face costs one turned image a frame.
        body.AddComponent(new LayerCache());
        var handles = new Node("Handles");
        var handleImages = new List<Image>();
        for (var i = 0; i < Handles; i++)
        {
            var handle = Picture("Handle", "wheel/handle", Vector2.Zero);
            handleImages.Add(ImageOf(handle));
            handles.Add(new Node("HandleArm") { Angle = i * 360f / Handles }.Add(handle));
        }
        handles.AddComponent(new TurnWith(body));
        var lamps = new Node("Lamps");
        var lampImages = new List<Image>();
        for (var i = 0; i < Lamps; i++)
        {
            var angle = i * MathF.Tau / Lamps;
            var lamp = Picture(
                "Lamp",
                "wheel/lamp",
                new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * LampRadius,
                0.42f
            );
            lampImages.Add(ImageOf(lamp));
            lamps.Add(lamp);
        }
        var pointer = Picture("Pointer", "wheel/pointer", new Vector2(0, PointerHeight));
        var rim = Picture("Rim", "wheel/rim", Vector2.Zero);
        var hub = Picture("Hub", "wheel/hub", Vector2.Zero, 0.95f);
        root.Add(Picture("Stand", "wheel/stand", new Vector2(0, -236)), handles, rim, lamps, body, hub, pointer);
        lamps.AddComponent(new LampChase(lampImages, () => body.GetComponent<Spin.Roulette>()));
        var looks = new WheelLooks(ImageOf(rim), ImageOf(hub), handleImages, ImageOf(pointer), lampImages);
        return new Parts(root, body, wedges, icons, labels, pointer, looks);
    }
}
