using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>The visible glyphs of one line that share a size and a colour, as one blob.</summary>
internal readonly record struct DrawRun(SKTextBlob Blob, int Line, float Size, int Color);
