using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Interface.Kit;

public static partial class Kit
{
    /// <summary>An on/off switch: leaf green with the knob right when on, stone with the knob left when off.</summary>
    public static ToggleWidget Toggle(string name, bool isOn)
    {
        var node = new Node(name);
        SizeTo(node, "ui/toggle-off");
        var art = ArtChild(node, isOn ? "ui/toggle-on" : "ui/toggle-off");
        var knob = Picture("Knob", "ui/toggle-knob");
        node.Add(knob);
        var toggle = new Toggle();
        node.AddComponent(toggle);
        var widget = new ToggleWidget(node, toggle, art, knob.Node);
        toggle.SetSilently(isOn);
        widget.Show(isOn);
        toggle.Changed += widget.Show;
        toggle.Clicked += () => Sound.SoundManager.Running.PlaySoundEffect(PressMotion.TapSound);
        return widget;
    }
}
