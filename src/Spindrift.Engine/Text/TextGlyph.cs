namespace Spindrift.Engine.Text;

/// <summary>
/// One placed letter. <c>X</c> and <c>Baseline</c> are its pen position in the box (y down); <c>Character</c>
/// counts characters (not UTF-16 units) from the start of the plain text.
/// </summary>
public readonly record struct TextGlyph(
    ushort Glyph,
    int Face,
    int Character,
    int Line,
    float X,
    float Baseline,
    float Size,
    float Advance,
    int Color
)
{
    /// <summary>The <c>Color</c> of a letter drawn in its label's own colour, not a run's.</summary>
    internal const int OwnColor = -1;
}
