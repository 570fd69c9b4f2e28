using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Interface.Kit;

public sealed record ToggleWidget(Node Node, Toggle Toggle, Image Art, Node Knob) : IWidget
{
    /// <summary>How far the knob sits from the middle, in canvas units.</summary>
    private const float KnobOffset = 20;

    public static implicit operator Node(ToggleWidget widget) => widget.Node;

    public void Show(bool isOn)
    {
        Art.PictureKey = isOn ? "ui/toggle-on" : "ui/toggle-off";
        Knob.Position = new Vector3(isOn ? KnobOffset : -KnobOffset, 1, 0);
    }
}
