namespace Spindrift.Engine.Text;

/// <summary>
/// The game's lettering: Inter Bold spaced 4.5% of the size, a dark stroke of 27% dropped 4%, then the fill with
/// its own stroke of 5% (2.5% below 44 px). Never smaller than 25 px. Pixels are those of the 1080-wide art,
/// 1.5 to a canvas unit.
/// </summary>
public static class Lettering
{
    public const float PixelsPerUnit = 1.5f;

    public const float LetterSpacing = 0.045f;

    public const float ShadowSpread = 0.27f;

    public const float ShadowDrop = 0.04f;

    public const float FillStroke = 0.05f;

    public const float SmallFillStroke = 0.025f;

    public const float SmallBelow = 44 / PixelsPerUnit;

    public const float MinSize = 25 / PixelsPerUnit;

    /// <summary>Brown lettering for cream panels, which takes no stroke.</summary>
    public static readonly Color OnCreamColor = new(0x7A, 0x3A, 0x14);

    public static TextStyle Style(float size) =>
        new()
        {
            Size = size,
            MinSize = MathF.Min(size, MinSize),
            Weight = FontWeight.Bold,
            LetterSpacing = LetterSpacing,
        };

    /// <summary>The stroked lettering: <paramref name="fill"/> letters over a <paramref name="dark"/> dropped stroke.</summary>
    public static TextLook Look(Color dark, Color fill) =>
        new()
        {
            Fill = fill,
            FillStroke = FillStroke,
            SmallBelow = SmallBelow,
            SmallFillStroke = SmallFillStroke,
            Shadow = new TextShadow(dark, 0, ShadowDrop, ShadowSpread),
        };

    public static TextLook Look(Color dark, TextGradient fill) => Look(dark, fill.Top) with { Gradient = fill };

    public static readonly TextLook OnCream = new() { Fill = OnCreamColor };
}
