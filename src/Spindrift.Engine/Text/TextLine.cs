namespace Spindrift.Engine.Text;

/// <summary>One laid-out line. <c>Start</c> and <c>Length</c> index the plain text, line break excluded.</summary>
public readonly record struct TextLine(
    int Start,
    int Length,
    float X,
    float Baseline,
    float Width,
    float Ascent,
    float Descent,
    float CapHeight
)
{
    public float Top => Baseline - Ascent;

    public float Bottom => Baseline + Descent;
}
