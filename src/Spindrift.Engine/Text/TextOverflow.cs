namespace Spindrift.Engine.Text;

/// <summary>What happens to lines that do not fit the box even at the smallest allowed size.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn past the box.</summary>
    Overflow,

    /// <summary>They are drawn, cut at the box's edges.</summary>
    Clip,

    /// <summary>Lines that do not fit in height are left out; the first line always stays.</summary>
    Truncate,

    /// <summary>As <see cref="Truncate"/>, and the last line shown ends in an ellipsis where text was left out.</summary>
    Ellipsis,
}
