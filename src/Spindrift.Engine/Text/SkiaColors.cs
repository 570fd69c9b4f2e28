/*
 * Converts an engine colour to Skia's, channel by channel, alpha last.
 */
using SkiaSharp;

namespace Spindrift.Engine.Text;

internal static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => new(color.R, color.G, color.B, color.A);
}
