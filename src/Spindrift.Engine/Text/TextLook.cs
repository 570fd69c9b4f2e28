namespace Spindrift.Engine.Text;

/// <summary>How the letters are painted. Widths and offsets are fractions of the letter size.</summary>
public sealed record TextLook
{
    public static readonly TextLook Plain = new();

    /// <summary>Used where the markup sets no colour and there is no gradient.</summary>
    public Color Fill { get; init; } = Color.White;

    public TextGradient? Gradient { get; init; }

    /// <summary>A stroke in the fill's own paint that fattens the letters; 0 for none.</summary>
    public float FillStroke { get; init; }

    /// <summary>Letters smaller than this use <see cref="SmallFillStroke"/> instead.</summary>
    public float SmallBelow { get; init; }

    public float SmallFillStroke { get; init; }

    public Color OutlineColor { get; init; } = Color.Transparent;

    /// <summary>Full stroke width, half of it outside the letter; 0 for none.</summary>
    public float Outline { get; init; }

    public TextShadow? Shadow { get; init; }

    internal float FillStrokeAt(float size) => size < SmallBelow ? SmallFillStroke : FillStroke;

    internal bool HasOutline => Outline > 0 && OutlineColor.Alpha > 0;
}
