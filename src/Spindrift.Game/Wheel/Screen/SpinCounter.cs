using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>The spin counter under the wheel: a bar of spins over the cap, and below it the next refill and its countdown.</summary>
internal static class SpinCounter
{
    private static readonly Vector2 At = new(-8, -316);
    private const float TrackLeft = -190 / 1.5f;
    private static readonly Vector2 GroupAt = new(8, -54);

    /// <summary>Wide enough for the words of the next refill and its countdown side by side.</summary>
    private const float PlaqueScale = 1.08f;

    public sealed record Parts(
        Node root,
        Node centre,
        Node fill,
        Node count,
        Node group,
        Node hint,
        Node timer,
        Node earned
    );

    public static Parts Build()
    {
        var root = new Node("SpinCounter") { Position = new Vector3(At, 0) };
        var centre = new Node("SpinCounterCentre");
        var fill = Picture("SpinCounterFill", "wheel/counter-fill", new Vector2(TrackLeft, 0));
        var fillImage = ImageOf(fill);
        fillImage.Mode = ImageMode.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        var count = Text("Spins", "", 32, Color.White, Palette.Ink, new Vector2(6, 2), new Vector2(220, 50));
        centre.Add(Picture("SpinCounterFrame", "wheel/counter-frame", Vector2.Zero), fill, count);
        var drop = Picture("SpinDrop", "icons/spin", new Vector2(-152, 8), 0.72f);
        var group = new Node("RefillGroup") { Position = new Vector3(GroupAt, 0) };
        var hint = Text("RefillHint", "", 22, Color.White, Palette.Ink, new Vector2(-22, 0), new Vector2(124, 34));
        // The countdown stands beside the plaque's group, not in it: a full bar hides the group and keeps the words.
        var timer = Text(
            "RefillTimer",
            "",
            22,
            Palette.Gold.Base,
            Palette.Ink,
            GroupAt + new Vector2(78, 0),
            new Vector2(64, 34)
        );
        group.Add(
            Picture("RefillPlaque", "wheel/counter-plaque", Vector2.Zero, PlaqueScale),
            Picture("RefillDrop", "icons/spin", new Vector2(-98, 0), 0.28f),
            hint
        );
        var earned = Text(
            "EarnedSpins",
            "",
            30,
            Color.White,
            Palette.Blue.Outline,
            new Vector2(13, 30),
            new Vector2(160, 44)
        );
        earned.SetActive(false);
        root.Add(group, timer, centre, drop, earned);
        return new Parts(root, centre, fill, count, group, hint, timer, earned);
    }
}
