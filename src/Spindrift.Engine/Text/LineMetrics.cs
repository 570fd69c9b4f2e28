namespace Spindrift.Engine.Text;

/// <summary>Vertical measures of a face at one size; all positive distances from the baseline.</summary>
internal readonly record struct LineMetrics(float Ascent, float Descent, float Leading, float CapHeight)
{
    public LineMetrics Scaled(float size) => new(Ascent * size, Descent * size, Leading * size, CapHeight * size);
}
