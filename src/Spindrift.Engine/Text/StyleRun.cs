using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>A stretch of plain text (in UTF-16 units) that shares one size, colour and weight.</summary>
public readonly record struct StyleRun(int Start, int Length, SizeRule Size, SKColor? Color, bool Bold)
{
    public int End => Start + Length;
}
