namespace Spindrift.Engine.Ui;

public enum LayoutDirection
{
    /// <summary>Top to bottom.</summary>
    Vertical,

    /// <summary>Left to right.</summary>
    Horizontal,

    /// <summary>Rows of <see cref="LayoutGroup.Columns"/> cells, left to right, top to bottom.</summary>
    Grid,
}
