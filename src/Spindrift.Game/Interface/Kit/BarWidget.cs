using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Interface.Kit;

/// <summary>A progress bar: a frame, a fill the slider grows, and the count written over it.</summary>
public sealed record BarWidget(Node Node, Slider Slider, Label Text) : IWidget
{
    public static implicit operator Node(BarWidget widget) => widget.Node;

    /// <summary>Shows <paramref name="value"/> of <paramref name="max"/> as fill and as "value/max".</summary>
    public void Show(long value, long max)
    {
        Slider.Max = Math.Max(1, max);
        Slider.Value = Math.Clamp(value, 0, Math.Max(1, max));
        Text.Text = $"{value}/{max}";
    }
}
