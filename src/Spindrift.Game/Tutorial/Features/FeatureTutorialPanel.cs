using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Game.Tutorial.Speech;

namespace Spindrift.Game.Tutorial.Features;

/// <summary>
/// The panel of a one-time feature tutorial: a layer over the popups with its own speech box and, where the
/// tutorial points, its own hand over a sheet that takes every other tap. It is made when the tutorial is due and
/// destroyed at its end.
/// </summary>
internal static class FeatureTutorialPanel
{
    // The sheet is all but clear: it only keeps taps from the controls under the panel.
    private static readonly Color Sheet = Color.White.WithAlpha(0.004f);
    private static readonly Color Backdrop = Color.Hex("0B0A2A").WithAlpha(0.35f);

    public sealed record Parts(Node Root, TutorialMessageHUD Box, TutorialHandManager? Hand, Node? Backdrop);

    /// <param name="speaker">The picture of who speaks in the box.</param>
    /// <param name="pointing">Whether the tutorial points with a hand, and so keeps every other tap from the screen.</param>
    /// <param name="backdrop">Whether the panel dims the screen behind its box, with a backdrop it can put aside.</param>
    /// <param name="speakerScale">The speaker's size on the board, where its picture is smaller than Sage's.</param>
    public static Parts Build(
        Node parent,
        string name,
        string speaker,
        bool pointing,
        bool backdrop = false,
        float speakerScale = 1
    )
    {
        var root = new Node(name).With(new Canvas { OverrideSorting = true, SortOrder = TutorialScreens.SortOrder });
        parent.Add(root);
        root.Stretch();
        // The backdrop, where there is one, is also the sheet: while it is off, taps reach the screen again.
        Node? cover = null;
        if (pointing || backdrop)
        {
            cover = Kit.Fill(name + (backdrop ? "Backdrop" : "Sheet"), backdrop ? Backdrop : Sheet, pointing).Node;
            root.Add(cover);
            cover.Stretch();
        }
        var box = TutorialScreens.SpeechBox(root, name + "Box", speaker, speakerScale);
        var hand = pointing ? TutorialScreens.Hand(root) : null;
        return new Parts(root, box, hand, backdrop ? cover : null);
    }

    /// <summary>The hand in tap mode over <paramref name="target"/>, moved by <paramref name="offset"/>, running <paramref name="action"/>.</summary>
    public static void Point(
        TutorialHandManager hand,
        Node target,
        System.Numerics.Vector3 offset,
        Action action,
        float turn = 0
    )
    {
        hand._currentHandAction = action;
        hand.SetHandTapGesture();
        hand.SetHandPosition(target.WorldPosition + offset);
        hand.handSpineFingerTip.Rotation = new System.Numerics.Vector3(0, 0, turn);
        hand.SetHandSpineAnimation(HandClip.Tap, 0);
    }
}
