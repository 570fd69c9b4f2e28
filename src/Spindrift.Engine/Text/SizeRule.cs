namespace Spindrift.Engine.Text;

/// <summary>
/// A size as the markup gives it: <c>Scale</c> times the block's size plus <c>Offset</c> units of its nominal size.
/// Offsets shrink with the block, so a text shrunk to fit keeps its proportions.
/// </summary>
public readonly record struct SizeRule(float Scale, float Offset)
{
    public static readonly SizeRule Inherit = new(1, 0);

    public float Resolve(float size, float nominalSize) =>
        MathF.Max(0, Scale * size + (nominalSize > 0 ? Offset * size / nominalSize : Offset));

    internal SizeRule Absolute(float value) => new(0, value);

    internal SizeRule Add(float value) => this with { Offset = Offset + value };

    internal SizeRule Times(float factor) => new(Scale * factor, Offset * factor);
}
