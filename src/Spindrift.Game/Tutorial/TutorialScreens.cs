using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Game.Tutorial.Speech;

namespace Spindrift.Game.Tutorial;

/// <summary>
/// Builds the tutorial's layer over the interface: the dark overlay with its hole, the speech box of each speaker,
/// the hand, and the reward popup. The layer sits above the popups, so the hand can point into an open one.
/// </summary>
internal static class TutorialScreens
{
    /// <summary>Above the popups (500) and the raised touch blocker; the loading overlay stays above it.</summary>
    public const int SortOrder = 700;

    private const float BoxWidth = 680;
    private const float BoxHeight = 250;
    private const float SpeakerScale = 1f;

    /// <summary>The hole's radius against the ring picture's width: just outside its dashed ring.</summary>
    private const float HoleShare = 121f / 400;

    private static readonly Color Dark = Color.Hex("0B0A2A").WithAlpha(0.72f);

    public sealed record Parts(
        Node Layer,
        TutorialOverlay Overlay,
        TutorialHandManager Hand,
        IReadOnlyDictionary<TutorialCharacter, TutorialMessageHUD> Boxes,
        TutorialRewardPopup Reward
    );

    public static Parts Build(Node hud)
    {
        var layer = new Node("TutorialLayer").With(new Canvas { OverrideSorting = true, SortOrder = SortOrder });
        hud.Add(layer);
        layer.Stretch();
        var overlay = Overlay(layer);
        var boxes = new Dictionary<TutorialCharacter, TutorialMessageHUD>
        {
            [TutorialCharacter.Sage] = SpeechBox(layer, "SageBox", SagePicture),
            [TutorialCharacter.Grimfin] = SpeechBox(layer, "GrimfinBox", GrimfinRig),
        };
        var hand = Hand(layer);
        var reward = Reward(layer);
        return new Parts(layer, overlay, hand, boxes, reward);
    }

    /// <summary>The dark in one piece with a round hole, and the hole's dashed ring over its edge.</summary>
    private static TutorialOverlay Overlay(Node layer)
    {
        var root = new Node("TutorialOverlay");
        layer.Add(root);
        root.Stretch();
        var ring = Kit.Picture("OverlayHole", "tutorial/hole", 1).Node;
        var shade = root.AddComponent(
            new Shade
            {
                Color = Dark,
                HoleRadius = ring.SizeDelta.X * HoleShare,
                HitTarget = false,
            }
        );
        root.Add(ring);
        return root.AddComponent(new TutorialOverlay { overlayMask = ring, shade = shade });
    }

    private static (Node Node, Action<IReadOnlyList<string>> Play) SagePicture(string name) =>
        (Kit.Picture(name + "Speaker", "tutorial/sage", SpeakerScale).Node, _ => { });

    /// <summary>The rival stands on the board's corner and plays the clips the script names.</summary>
    private static (Node Node, Action<IReadOnlyList<string>> Play) GrimfinRig(string name)
    {
        var node = new Node(name + "Speaker") { Scale = new Vector3(GrimfinScale) }.With(new Rig(GrimfinRigKey));
        var rig = node.GetComponent<Rig>()!;
        return (
            node,
            clips =>
            {
                if (clips.Count == 0)
                {
                    rig.Play(0, GrimfinIdle, loop: true);
                    return;
                }
                rig.Play(0, clips[0], loop: clips.Count == 1);
                for (var i = 1; i < clips.Count; i++)
                    rig.Queue(0, clips[i], loop: i == clips.Count - 1);
            }
        );
    }

    private const string GrimfinRigKey = "grimfin";
    private const string GrimfinIdle = "story_Idle";
    private const float GrimfinScale = 0.72f;

    /// <summary>A speech box: a catcher over the whole screen, the board with the speaker and the typed text.</summary>
    /// <param name="speakerScale">The speaker's picture's size: a small head is drawn larger to fill the board's corner.</param>
    internal static TutorialMessageHUD SpeechBox(
        Node layer,
        string name,
        string picture,
        float speakerScale = SpeakerScale
    ) => SpeechBox(layer, name, box => (Kit.Picture(box + "Speaker", picture, speakerScale).Node, _ => { }));

    /// <summary>A speech box whose speaker is built by <paramref name="speaker"/> and plays the clips the script names.</summary>
    private static TutorialMessageHUD SpeechBox(
        Node layer,
        string name,
        Func<string, (Node Node, Action<IReadOnlyList<string>> Play)> speaker
    )
    {
        var root = new Node(name).With(new Image { Color = Color.White.WithAlpha(0.004f) });
        layer.Add(root);
        root.Stretch();
        var button = root.AddComponent(new Button());
        var board = Kit.Panel(name + "Board", BoxWidth, BoxHeight).Node;
        root.Add(board);
        Layout.Anchor(board, Edge.Bottom, TutorialMessageHUD.FootInset);
        var (picture, play) = speaker(name);
        board.Add(picture);
        picture.AnchorMin = picture.AnchorMax = new Vector2(0, 0);
        picture.Position = picture.GetComponent<Rig>() is null ? new Vector3(112, 34, 0) : new Vector3(112, 14, 0);
        var text = Kit.Text(name + "Text", TextPreset.Body.Sized(27).Wrapping().Aligned(HorizontalAlign.Left), "");
        board.Add(text.Node);
        text.Node.SizeDelta = new Vector2(BoxWidth - 260, BoxHeight - 70);
        text.Node.AnchorMin = text.Node.AnchorMax = new Vector2(1, 0.5f);
        text.Node.Position = new Vector3(-(BoxWidth - 260) / 2 - 36, 0, 0);
        var mark = Kit.Picture(name + "Continue", "tutorial/next-arrow").Node;
        board.Add(mark);
        mark.AnchorMin = mark.AnchorMax = new Vector2(1, 0);
        mark.Position = new Vector3(-64, 58, 0);
        var box = root.AddComponent(
            new TutorialMessageHUD
            {
                continueMark = mark,
                board = board,
                speaker = picture,
                messageTextCompoment = text.Text,
                button = button,
                SetSpineAnimation = play,
            }
        );
        root.SetActive(false);
        return box;
    }

    internal static TutorialHandManager Hand(Node layer)
    {
        var root = new Node("TutorialHand");
        layer.Add(root);
        var area = new Node("TutorialHandTarget").With(new Image { Color = Color.White.WithAlpha(0) });
        root.Add(area);
        var areaButton = area.AddComponent(new Button());
        var tip = new Node("TutorialHandTip");
        root.Add(tip);
        var picture = Kit.Picture("TutorialHandPicture", "tutorial/hand", 1).Node;
        tip.Add(picture);
        var image = picture.GetComponent<Image>()!;
        var button = picture.AddComponent(new Button());
        var motion = tip.AddComponent(new HandMotion { Picture = picture });
        return root.AddComponent(
            new TutorialHandManager
            {
                handSpineFingerTip = tip,
                handSpine = image,
                _button = button,
                tapArea = area.GetComponent<Image>()!,
                tapAreaButton = areaButton,
                motion = motion,
            }
        );
    }

    private static TutorialRewardPopup Reward(Node layer)
    {
        var parts = PopupFrame.Build(
            "TutorialReward",
            screen: null,
            "tutorial_complete_title",
            600,
            560,
            closable: false
        );
        layer.Add(parts);
        // Over the touch blocker, which stands above the popups while the tutorial runs.
        parts.Root.GetComponent<Canvas>()!.SortOrder = SortOrder + 10;
        var content = parts.Content;
        var spins = Line(content, "TutorialRewardSpins", "spin", 90);
        var gems = Line(content, "TutorialRewardGems", "gem", -10);
        var claim = Kit.Button("TutorialRewardClaim", ButtonColour.Green, "tutorial_complete_claim", wide: true);
        content.Add(claim.Node);
        Layout.Anchor(claim.Node, Edge.Bottom, 30);
        var popup = parts.Root.AddComponent(
            new TutorialRewardPopup
            {
                popup = parts.Popup,
                m_tutorialRewardSpinsText = spins,
                m_tutorialRewardGemsText = gems,
            }
        );
        claim.OnClick(popup.Claim);
        return popup;
    }

    private static Label Line(Node content, string name, string icon, float y)
    {
        var picture = Kit.Icon(name + "Icon", icon, 64).Node;
        var text = Kit.Text(name, TextPreset.Heading.Sized(30).Aligned(HorizontalAlign.Left), "");
        content.Add(picture, text.Node);
        picture.Position = new Vector3(-170, y, 0);
        text.Node.SizeDelta = new Vector2(320, 60);
        text.Node.Position = new Vector3(40, y, 0);
        return text.Text;
    }
}
