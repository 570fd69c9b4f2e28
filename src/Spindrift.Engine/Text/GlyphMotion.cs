namespace Spindrift.Engine.Text;

/// <summary>
/// Moves one letter from where the layout put it: an offset in box units, a scale and a turn in degrees, both about
/// the letter's centre.
/// </summary>
public readonly record struct GlyphMotion(float OffsetX, float OffsetY, float Scale = 1, float Rotation = 0)
{
    public static readonly GlyphMotion None = new(0, 0);
}
