using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Kit;

/// <summary>
/// Lengthens a ribbon for a name too long for its band, so the words keep a readable size between the folds;
/// a short name keeps the ribbon as drawn.
/// </summary>
public sealed class RibbonFit : Component
{
    /// <summary>The words may shrink to this share of their size before the ribbon grows.</summary>
    private const float Shrink = 0.8f;

    public required Label Label { get; init; }

    /// <summary>The share of the ribbon's width that its band gives the words.</summary>
    public required float FaceShare { get; init; }

    /// <summary>The ribbon's width as drawn, in canvas units; it never grows past <see cref="MaxWidth"/>.</summary>
    public required float Width { get; init; }

    public required float MaxWidth { get; init; }

    private string? _fitted;

    protected override void LateUpdate()
    {
        if (Label.Text == _fitted)
            return;
        _fitted = Label.Text;
        var natural = NaturalWidth();
        var width = Math.Clamp(natural * Shrink / FaceShare, Width, MaxWidth);
        Node.SizeDelta = Node.SizeDelta with { X = width };
    }

    /// <summary>The words' width at their full size on one line.</summary>
    private float NaturalWidth()
    {
        using var block = new TextBlock(Host.Fonts)
        {
            Style = Label.Style with { MinSize = float.PositiveInfinity },
            Look = Label.Look,
            Text = Label.Text,
        };
        block.SetBox(float.MaxValue / 4, Label.Style.Size * 4);
        return block.Lines.Count == 0 ? 0 : block.Lines.Max(l => l.Width);
    }
}
