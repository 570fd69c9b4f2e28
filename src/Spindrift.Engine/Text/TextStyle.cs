namespace Spindrift.Engine.Text;

/// <summary>Everything that decides where the letters go. Sizes are in the units of the box.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Default = new();

    public float Size { get; init; } = 36;

    /// <summary>Shrinking to fit stops here; equal to <see cref="Size"/> (or above it) turns shrinking off.</summary>
    public float MinSize { get; init; } = float.PositiveInfinity;

    public FontWeight Weight { get; init; } = FontWeight.Normal;

    /// <summary>Extra space after each letter, as a fraction of that letter's size.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>Distance between baselines as a multiple of the face's natural line height.</summary>
    public float LineSpacing { get; init; } = 1;

    public HorizontalAlign Horizontal { get; init; } = HorizontalAlign.Center;

    public VerticalAlign Vertical { get; init; } = VerticalAlign.Middle;

    public bool Wrap { get; init; } = true;

    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    internal bool ShrinksToFit => MinSize < Size;

    /// <summary>The same style that shrinks to fit down to <paramref name="minSize"/>.</summary>
    public TextStyle Shrinking(float minSize) => this with { MinSize = minSize };
}
