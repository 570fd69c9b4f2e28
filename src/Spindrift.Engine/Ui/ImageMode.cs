namespace Spindrift.Engine.Ui;

public enum ImageMode
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges and middle stretched (nine-slice).</summary>
    Sliced,

    /// <summary>Only a share of the picture, cut radially or along an axis.</summary>
    Filled,
}
