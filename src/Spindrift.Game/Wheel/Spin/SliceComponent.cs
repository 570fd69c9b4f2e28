using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// One slice on the face: a wedge, an icon and a label, each under the face's own layer so that all wedges draw
/// below all icons and all icons below all labels. Turned about the wheel's axis by the slice's middle angle.
/// </summary>
public sealed class SliceComponent : Component
{
    /// <summary>Distance from the axis to the label's centre, in canvas units; the icon's is the slice's own.</summary>
    private const float LabelRadius = 184;
    private const float LabelSize = 40;
    private const float LandedPop = 1.22f;
    private const float LandedPopSeconds = 0.16f;

    public required SliceData sliceData { get; set; }

    public required SliceAngles sliceAngles { get; init; }

    public required Image sliceImageComponent { get; init; }

    public required Image sliceInnerImageComponent { get; init; }

    public required Label sliceTextComponent { get; init; }

    /// <summary>The text shown for the special slices, by their label; set by whoever knows the game's words.</summary>
    public Func<string, string> specialText { get; init; } = static value => value;

    public string GetSliceName() => sliceData.sliceName;

    public int GetSliceIntValue() => sliceData.sliceIntValue;

    public string GetSliceTextValue() => sliceData.sliceTextValue;

    /// <summary>Builds a slice's three parts under the face's three layers.</summary>
    public static SliceComponent Create(
        SliceData data,
        SliceAngles angles,
        Node wedges,
        Node icons,
        Node labels,
        Func<string, string> specialText
    )
    {
        var wedge = Layer(data.sliceName, wedges, angles, 0);
        var icon = Layer(data.sliceName, icons, angles, data.iconRadius);
        var label = Layer(data.sliceName, labels, angles, LabelRadius);
        var slice = new SliceComponent
        {
            sliceData = data,
            sliceAngles = angles,
            specialText = specialText,
            sliceImageComponent = wedge.AddComponent(new Image(data.sliceBodyImage) { HitTarget = false }),
            sliceInnerImageComponent = icon.AddComponent(new Image { HitTarget = false }),
            sliceTextComponent = label.AddComponent(
                new Label("", Lettering.Style(LabelSize), Lettering.Look(data.labelStroke, data.labelFill))
            ),
        };
        slice.sliceImageComponent.NativeSize();
        label.SizeDelta = new Vector2(130, 56);
        wedge.AddComponent(slice);
        slice.SetupSliceIcon();
        slice.SetSliceText();
        return slice;
    }

    public void ChangeSliceValue(int value)
    {
        sliceData = sliceData with { sliceIntValue = value };
        sliceTextComponent.ShowLocalized(() => NumberFormatter.ToFormattedString(value, true));
    }

    public void ChangeSliceStringValue(string text)
    {
        sliceData = sliceData with { sliceTextValue = text };
        sliceTextComponent.Text = text;
    }

    public void ChangeSliceTextHUD(string text) => sliceTextComponent.Text = text;

    public void ChangeSliceChance(int chance) => sliceData = sliceData with { sliceChance = chance };

    public void ChangeSliceBodyImage(string pictureKey)
    {
        sliceData = sliceData with { sliceBodyImage = pictureKey };
        sliceImageComponent.PictureKey = pictureKey;
    }

    /// <summary>The figure's lettering, so that it reads on the slice's colour.</summary>
    public void ChangeSliceLettering(Color fill, Color stroke)
    {
        sliceData = sliceData with { labelFill = fill, labelStroke = stroke };
        sliceTextComponent.Look = Lettering.Look(stroke, fill);
    }

    /// <summary>The label: the special slices show their text, gold slices their value, shortened.</summary>
    public void SetSliceText() =>
        sliceTextComponent.Text = IsSpecial(sliceData.sliceTextValue)
            ? specialText(sliceData.sliceTextValue)
            : sliceData.sliceTextValue;

    public void SetupSliceIcon()
    {
        var icon = sliceInnerImageComponent;
        icon.Enabled = sliceData.sliceIcon is not null;
        if (sliceData.sliceIcon is null)
            return;
        icon.PictureKey = sliceData.sliceIcon;
        icon.NativeSize(sliceData.iconScale);
        icon.Node.Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>The slice's answer to stopping under the pointer: its icon and its figure jump once.</summary>
    public void PlayLanded()
    {
        foreach (var part in new[] { sliceInnerImageComponent.Node, sliceTextComponent.Node })
        {
            part.KillTweens();
            part.Scale = Vector3.One;
            part.ScaleTo(new Vector3(LandedPop), LandedPopSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.PingPong);
        }
    }

    /// <summary>The icon's place on screen, where result icons are played over the slice.</summary>
    public Vector3 IconWorldPosition => sliceInnerImageComponent.Node.WorldPosition;

    public Node LabelNode => sliceTextComponent.Node;

    private static bool IsSpecial(string value) =>
        value is SliceNames.Attack or SliceNames.MoreSpins or SliceNames.Steal or SliceNames.Shield;

    /// <summary>A node turned by the slice's middle angle, holding its part <paramref name="radius"/> out from the axis.</summary>
    private static Node Layer(string name, Node parent, SliceAngles angles, float radius)
    {
        var arm = new Node(name) { Angle = angles.middleOfSliceAngle };
        var part = new Node(name) { Position = new Vector3(0, radius, 0) };
        arm.Add(part);
        parent.Add(arm);
        return radius == 0 ? arm : part;
    }
}
