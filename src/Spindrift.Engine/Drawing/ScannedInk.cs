using System.Numerics;
using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// Where a picture's small scanning raster holds paint: the box of its pixels, the first painted row of each column
/// (-1 for none) and the file units a raster pixel covers. It does not depend on the picture's origin.
/// </summary>
internal sealed record ScannedInk(SKRectI Pixels, int[] Tops, Vector2 PerPixel)
{
    private const int Format = 1;

    /// <summary>Columns at most: a scanning raster is a few hundred pixels across.</summary>
    private const int MaxColumns = 1 << 16;

    public void Write(BinaryWriter writer)
    {
        writer.Write(Format);
        writer.Write(Pixels.Left);
        writer.Write(Pixels.Top);
        writer.Write(Pixels.Right);
        writer.Write(Pixels.Bottom);
        writer.Write(PerPixel.X);
        writer.Write(PerPixel.Y);
        writer.Write(Tops.Length);
        foreach (var top in Tops)
            writer.Write(top);
    }

    /// <summary>The ink as <see cref="Write"/> wrote it; null for another format.</summary>
    public static ScannedInk? Read(BinaryReader reader)
    {
        if (reader.ReadInt32() != Format)
            return null;
        var pixels = new SKRectI(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        var perPixel = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var columns = reader.ReadInt32();
        if (columns is < 0 or > MaxColumns)
            return null;
        var tops = new int[columns];
        for (var i = 0; i < tops.Length; i++)
            tops[i] = reader.ReadInt32();
        return new ScannedInk(pixels, tops, perPixel);
    }
}
