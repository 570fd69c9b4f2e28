using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Spindrift.Engine.Text;

/// <summary>
/// Gives SVG text that asks for Inter our own faces, so pictures letter exactly like labels. Families it does
/// not know are left to the providers after it. Put it first in <c>SKSvg.Settings.TypefaceProviders</c>.
/// </summary>
public sealed class InterTypefaceProvider(FontLibrary fonts) : ITypefaceProvider
{
    public SKTypeface? FromFamilyName(
        string fontFamily,
        SKFontStyleWeight fontWeight,
        SKFontStyleWidth fontWidth,
        SKFontStyleSlant fontStyle
    ) => AsksForInter(fontFamily) ? fonts.Face(fontWeight) : null;

    // A CSS family list: the first family decides, as in a browser that has it.
    internal static bool AsksForInter(string? fontFamily)
    {
        if (string.IsNullOrWhiteSpace(fontFamily))
            return false;
        var first = fontFamily.Split(',')[0].Trim().Trim('"', '\'').Trim();
        return first.Equals(FontLibrary.FamilyName, StringComparison.OrdinalIgnoreCase);
    }
}
